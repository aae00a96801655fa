/*
 * Checks how ManifestInfo takes the build number and commit from a JSON record in the assets,
 * first with the real assets and then with a folder made for the test.
 */
using Quillmere.Platform.Core;
using Quillmere.Shell;

namespace Quillmere.Tests.Shell;

public class BuildInfoTests
{
    [Fact]
    public void The_build_record_written_from_git_gives_the_build_number_and_commit()
    {
        using var g = MainMenu.Start();
        var info = g.Get<ManifestInfo>("BuildInfo");
        Assert.Matches("^[0-9]+$", info.BuildVersion);
        // A full git commit id has 40 lowercase hex digits, so a shortened one fails here.
        Assert.Matches("^[0-9a-f]{40}$", info.CommitId);
        Assert.Contains($"Build {info.BuildVersion} ({info.CommitId})", g.Engine.Logger.AllLines);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{}")]
    [InlineData("not json")]
    public void A_missing_or_empty_record_keeps_the_defaults(string? record)
    {
        var dir = Path.Combine(Path.GetTempPath(), "quillmere-build-" + Guid.NewGuid().ToString("N"));
        var assets = Path.Combine(dir, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "Build"));
        // The null row leaves the file out but keeps its folder, which is the missing record case.
        if (record != null) File.WriteAllText(Path.Combine(assets, "Build", "build_record.json"), record);
        var updated = 0;
        try
        {
            using var engine = new Engine(EngineOptions.InFolder(dir, assets));
            engine.Scenes.Register("T", s => s.Create("Info").Add(new ManifestInfo { OnVersionUpdated = () => updated++ }));
            engine.LoadSceneNow("T");
            engine.Step();
            var info = engine.Scenes.FindAny("Info")!.Get<ManifestInfo>()!;
            Assert.Equal("NotAssigned", info.BuildVersion);
            Assert.Equal("", info.CommitId);
            // The callback must stay silent when the record supplies nothing, so listeners are not
            // told of an update that did not happen.
            Assert.Equal(0, updated);
        }
        finally
        {
            // The engine is disposed when the try block ends, before this runs, so it no longer
            // uses the folder being deleted.
            Directory.Delete(dir, recursive: true);
        }
    }
}
