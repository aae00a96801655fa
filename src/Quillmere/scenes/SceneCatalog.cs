namespace Quillmere.Scenes;

/// <summary>Every scene of the app by name.</summary>
public static class SceneCatalog
{
    public const string Main = "Main";
    public const string Memory = "Memory";
    public const string Puzzle = "Puzzle";
    public const string Trivia = "Trivia";

    public static readonly string[] Names = [Main, Memory, Puzzle, Trivia];

    public static void Register(Engine engine)
    {
        Register(engine, Main, MainScene.Build);
        Register(engine, Memory, MemoryScene.Build);
        Register(engine, Puzzle, PuzzleScene.Build);
        Register(engine, Trivia, TriviaScene.Build);
    }

    /// <summary>
    /// Every scene ends with the break of a child whose minutes are used and then the captions of its spoken clips,
    /// built last so that they show over the rest (the break's words too).
    /// </summary>
    private static void Register(Engine engine, string name, Action<Scene> build) =>
        engine.Scenes.Register(name, scene =>
        {
            build(scene);
            BreakTimeScreen.Build(scene, isMenu: name == Main);
            CaptionScreen.Build(scene);
        });
}
