using Quillmere.Platform.Core;

namespace Quillmere.Trivia;

/// <summary>The trivia scene's content service: it starts the game with the content the data folder holds.</summary>
public sealed class ServiceLayer : Component
{
    /// <summary>Set in the scene.</summary>
    public ScreenObject? loading;
    public TriviaController? triviaController;

    protected override void OnStart()
    {
        SetCanvas(loading, false);
        triviaController?.Run();
    }

    public static void SetCanvas(ScreenObject? canvas, bool active) => canvas?.SetActive(active);
}
