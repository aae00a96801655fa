/*
 * Registers each scene's Build method with the engine under its name; the array and the Register
 * calls repeat the names separately, so they must be changed together.
 */
using Quillmere.Platform.Core;

namespace Quillmere.Scenes;

/// <summary>Every scene of the app by name.</summary>
public static class SceneCatalog
{
    public static readonly string[] Names = ["Main", "Memory", "Puzzle", "Trivia"];

    public static void Register(Engine engine)
    {
        engine.Scenes.Register("Main", MainScene.Build);
        engine.Scenes.Register("Memory", MemoryScene.Build);
        engine.Scenes.Register("Puzzle", PuzzleScene.Build);
        engine.Scenes.Register("Trivia", TriviaScene.Build);
    }
}
