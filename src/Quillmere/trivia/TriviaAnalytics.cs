namespace Quillmere.Trivia;

/// <summary>What the quiz reports, each the engine's custom event and then the analytics log.</summary>
public static class TriviaAnalytics
{
    public const string GameName = "Trivia Game";

    /// <summary>A first wrong answer, every move to the next question, a replay.</summary>
    public static void PlayClick() => AnalyticsReport.Send("PlayClick", "Game", GameName);

    /// <summary>Every game over reports a win (as the score is saved) and a loss (when the score screen is done).</summary>
    public static void GameOver(bool won) =>
        AnalyticsReport.Send("GameOver",
            new Dictionary<string, object?> { ["Game"] = won ? "Trivia" : GameName, ["TouchCount"] = 0, ["DidHeWin"] = won },
            "Game Over", GameName, won ? "Won" : "Lost");

    /// <summary>The quit modal's controls, opening it or closing it.</summary>
    public static void CloseClick() => AnalyticsReport.Send("CloseClick", "Game", GameName);
}
