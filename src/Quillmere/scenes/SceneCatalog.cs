using Quillmere.Platform.Core;

namespace Quillmere.Scenes;

/// <summary>Every scene of the app by name.</summary>
public static class SceneCatalog
{
    public static readonly string[] Names = ["Main", "Memory", "Puzzle", "Trivia"];

    public static void Register(Engine engine)
    {
        Register(engine, "Main", MainScene.Build);
        Register(engine, "Memory", MemoryScene.Build);
        Register(engine, "Puzzle", PuzzleScene.Build);
        Register(engine, "Trivia", TriviaScene.Build);
    }

    /// <summary>Every scene ends with the captions of its spoken clips, built last so that they show over the rest.</summary>
    private static void Register(Engine engine, string name, Action<Scene> build) =>
        engine.Scenes.Register(name, scene =>
        {
            build(scene);
            CaptionScreen.Build(scene);
        });
}
