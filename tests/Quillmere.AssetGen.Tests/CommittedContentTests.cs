using Quillmere.AssetGen.Content;

namespace Quillmere.AssetGen.Tests;

/// <summary>The generator's content and the seed committed from it pass the content check, and are big enough for a year of play.</summary>
public class CommittedContentTests
{
    private static readonly string Root = RepositoryRoot();
    private static readonly string SeedDir = Path.Combine(Root, "src", "Quillmere.ContentServer", "content");
    private static readonly string AssetsDir = Path.Combine(Root, "src", "Quillmere", "assets");

    [Fact]
    public void The_content_and_the_written_seed_pass_the_check()
    {
        var problems = ContentCheck.Problems(Path.Combine(SeedDir, ContentSettings.SeedMediaFolder), speechWritten: true)
            .Concat(ContentCheck.WrittenContent(SeedDir, AssetsDir)).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_seed_holds_forty_puzzles_and_a_hundred_and_fifty_spoken_questions_a_third_with_icons()
    {
        Assert.True(SeedPuzzles.All.Count >= 40, $"{SeedPuzzles.All.Count} puzzles");
        Assert.Equal(Enumerable.Range(1, SeedPuzzles.All.Count), SeedPuzzles.All.Select(p => p.Id));
        Assert.Equal((2, 2), (SeedPuzzles.All[0].Rows, SeedPuzzles.All[0].Columns));
        Assert.Equal((4, 5), (SeedPuzzles.All[^1].Rows, SeedPuzzles.All[^1].Columns));

        Assert.True(TriviaBank.All.Count >= 150, $"{TriviaBank.All.Count} questions");
        Assert.All(TriviaBank.All, q => Assert.False(string.IsNullOrEmpty(q.AudioFile)));
        var icons = TriviaBank.All.Count(q => q.Text.Contains(TriviaQuestion.IconMarker, StringComparison.Ordinal));
        Assert.InRange(icons / (double)TriviaBank.All.Count, 0.28, 0.4);
        // The right answer sits in every slot across the list, so a child cannot learn "it is always A".
        Assert.Equal([0, 1, 2, 3], TriviaBank.All.Select(q => q.Correct).Distinct().Order());
    }

    public static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Quillmere.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("the tests run outside the repository");
    }
}
