using Quillmere.Memory;
using P = Quillmere.Scenes.MemoryScene.Paths;

namespace Quillmere.Tests.Memory;

public class BestScoreTests
{
    private const string Best = MemoryScore.BestTitle;
    private const string Yours = MemoryScore.ScoreTitle;
    private const string High = MemoryScore.HighScoreMessage;
    private const string SceneMessage = "Well played!";

    /// <summary>
    /// stored: the best kept before the game ("" for none); then the game's final score, the title and score shown,
    /// the message and best shown (null where the screen keeps the scene's), the best to keep (null for none) and
    /// whether the game counts as won.
    /// </summary>
    [Theory]
    [InlineData("", 1234.56f, Best, "1235", null, null, "1234.56", true)]
    [InlineData("", 0.01f, Best, "1", null, null, "0.01", true)]
    [InlineData("", 0f, Yours, "0", null, null, null, false)]
    [InlineData("", -37.5f, Yours, "0", null, null, null, false)]
    [InlineData("1000.5", 1234.56f, Best, "1235", null, null, "1235", true)]
    [InlineData("1235", 1235f, Best, "1235", null, null, "1235", true)]
    [InlineData("1235", 1234.99f, Yours, "1235", High, "1235", null, true)]
    [InlineData("2000", 1234.56f, Yours, "1235", High, "2000", null, true)]
    [InlineData("1999.2", 1234.56f, Yours, "1235", High, "2000", null, true)]
    [InlineData("2000", -37.5f, Yours, "0", High, "2000", null, true)]
    [InlineData("lots!", 1234.56f, Best, "1235", null, null, "1234.56", true)]
    [InlineData("NaN", -37.5f, Yours, "0", null, null, null, false)]
    [InlineData("Infinity", 10f, Best, "10", null, null, "10", true)]
    public void The_best_score_rule_gives_the_game_over_texts_the_best_to_keep_and_the_result(
        string stored, float score, string title, string shown, string? message, string? high, string? keep, bool won)
    {
        var outcome = MemoryScore.GameOver(score, stored);
        Assert.Equal((title, shown, message, high, keep, won), (outcome.Title, outcome.Score, outcome.Message, outcome.HighScore, outcome.Keep, outcome.Won));
        Assert.Equal(stored is "lots!" or "NaN" or "Infinity", outcome.StoredUnreadable);
    }

    /// <summary>
    /// The rule on the game-over screen, once for each of its ways: stored is the text under the key before the game
    /// ("(none)" for absent); then the game's final score, the texts shown, what the key holds afterwards ("(none)" for
    /// absent) and whether the game is reported won.
    /// </summary>
    [Theory]
    [InlineData("(none)", 1234.56f, Best, "1235", SceneMessage, "", "1234.56", true)]
    [InlineData("1000.5", 1234.56f, Best, "1235", SceneMessage, "", "1235", true)]
    [InlineData("2000", 1234.56f, Yours, "1235", High, "2000", "2000", true)]
    [InlineData("(none)", -37.5f, Yours, "0", SceneMessage, "", "(none)", false)]
    [InlineData("lots!", 1234.56f, Best, "1235", SceneMessage, "", "1234.56", true)]
    [InlineData("NaN", -37.5f, Yours, "0", SceneMessage, "", "NaN", false)]
    public void The_game_over_texts_the_stored_best_and_the_reported_result_follow_the_best_score_rule(
        string stored, float score, string title, string shown, string message, string high, string after, bool won)
    {
        using var t = new MemoryTable(beforeLoad: e =>
        {
            if (stored != "(none)") e.Prefs.SetString(MemoryScore.BestScoreKey, stored);
            e.Prefs.Save();
        });
        t.Game.NewLogLines();
        var c = t.Controller;
        c.point = score;
        c.BestScore();

        Assert.Equal(title, t.Text(P.Title));
        Assert.Equal(shown, t.Text(P.Score));
        Assert.Equal(message, t.Text(P.Message));
        Assert.Equal(high, t.Text(P.HighScore));

        var prefs = t.Engine.Prefs;
        if (after == "(none)") Assert.False(prefs.HasKey(MemoryScore.BestScoreKey));
        else Assert.Equal(after, prefs.GetString(MemoryScore.BestScoreKey));
        Assert.False(prefs.IsDirty, "a new best is saved at once");
        var saved = File.Exists(prefs.FilePath) ? File.ReadAllText(prefs.FilePath) : "";
        if (after == "(none)") Assert.DoesNotContain(MemoryScore.BestScoreKey, saved);
        else Assert.Contains($"\"{MemoryScore.BestScoreKey}\":\"{after}\"", saved);

        var gameOver = Assert.Single(t.Events("GameOver"));
        Assert.Equal("Memory", gameOver.Params["Game"]);
        Assert.Equal(0, gameOver.Params["TouchCount"]);
        Assert.Equal(won, gameOver.Params["DidHeWin"]);
        Assert.Equal(1L, Assert.Single(t.ClientEvents("Game Over_Memory Game")).Params[won ? "Won" : "Lost"]);

        var unreadable = stored is "lots!" or "NaN";
        Assert.Equal(unreadable, t.Game.NewLogLines().Any(l => l.Contains("best score") && l.Contains(stored)));
    }
}
