/*
 * Checks the packaged assets against what the app expects of them, so that a lost or damaged file
 * fails here and not as a gap on the screen. The first tests load sheets, clips and fonts from
 * hand-written lists through one shared Store, and hold them to least counts and sizes. NamedPaths
 * then gathers path constants from the app's assembly by reflection, which brings new constants
 * under test without a change here. The last test goes through running scenes and looks for
 * missing resources in the log.
 */
using Quillmere.Platform.Diagnostics;
using Quillmere.Platform.Resources;
using Quillmere.Scenes;

namespace Quillmere.Tests.Assets;

/// <summary>Every resource the app names exists, is not empty, and sheets and folders hold enough pieces.</summary>
public class ResourceCatalogueTests
{
    /// <summary>
    /// The assets are read from the folder beside the test binaries, so they must have been copied
    /// to the output before these tests can pass.
    /// </summary>
    private static readonly AssetStore Store = new(Path.Combine(AppContext.BaseDirectory, "assets"), new Logger(null, null));

    /// <summary>
    /// The number is the least a sheet must hold, not its exact count, so a sheet may grow without
    /// a change here.
    /// </summary>
    public static TheoryData<string, int> Sheets => new()
    {
        { "Common/menu_home", 1 }, { "Common/menu_home_active", 1 },
        { "Common/menu_characters", 1 }, { "Common/menu_characters_active", 1 },
        { "Common/menu_playtime", 1 }, { "Common/menu_playtime_active", 1 },
        { "Common/menu_share", 1 }, { "Common/menu_share_active", 1 },
        { "MemoryGame/card_Asset", 1 },
        { "MemoryGame/goodGuys_Asset", 6 },
        { "MemoryGame/badGuys_Asset", 2 },
        { "puzzle/puzzleimage1", 1 }, { "puzzle/puzzleimage2", 1 },
        { "puzzle/puzzle_badge", 4 },
        { "Trivia/trivia_new_asset", 6 },
        { "Trivia/trivia_1", 13 }, { "Trivia/trivia_2", 13 }, { "Trivia/trivia_3", 13 },
    };

    [Theory]
    [MemberData(nameof(Sheets))]
    public void Picture_sheets_exist_with_enough_pictures(string path, int atLeast)
    {
        var sheet = Store.LoadSheet(path);
        Assert.NotNull(sheet);
        Assert.True(sheet!.Length >= atLeast, $"{path} holds {sheet.Length} pictures, needs {atLeast}");
        // A piece may touch the edge of its image but not cross it: in an image 100 wide, a piece
        // at x 60 may be 40 wide but not 41.
        Assert.All(sheet, p => Assert.True(p.Width > 0 && p.Height > 0
            && p.X + p.Width <= p.Texture.Width && p.Y + p.Height <= p.Texture.Height, $"{p.ResourcePath} lies outside its image"));
    }

    [Theory]
    [InlineData("SFX/bgMusic")]
    [InlineData("SFX/tap_button")]
    [InlineData("SFX/MemoryGame/Card flip")]
    [InlineData("SFX/dust effect")]
    [InlineData("SFX/game over")]
    public void Sounds_exist_and_have_a_length(string path)
    {
        var clip = Store.LoadClip(path);
        Assert.NotNull(clip);
        // The small floor also catches a clip that loads but holds next to no sound.
        Assert.True(clip!.Length > 0.02f, $"{path} is {clip.Length} s long");
    }

    [Theory]
    [InlineData("SFX/puzzle_correct", 3)]
    [InlineData("SFX/puzzle_wrong", 3)]
    [InlineData("SFX/Puzzle", 2)]
    [InlineData("SFX/Puzzle_answer", 2)]
    [InlineData("SFX/Trivia_correct", 3)]
    [InlineData("SFX/Trivia_wrong", 3)]
    [InlineData("SFX/Characters", 16)]
    public void Sound_folders_hold_enough_clips(string folder, int atLeast)
    {
        var clips = Store.LoadClips(folder);
        // The count comes first because Assert.All passes on an empty list, so an empty folder
        // would get through the check of lengths.
        Assert.True(clips.Length >= atLeast, $"{folder} holds {clips.Length} clips");
        Assert.All(clips, c => Assert.True(c.Length > 0.02f, $"{folder}/{c.Name} is empty"));
    }

    [Fact]
    public void The_spoken_feedback_clips_are_named_as_the_words_shown()
    {
        // A name must be one capitalised word followed by words in small letters: "Good job"
        // passes, while "Good Job" and "Good job 2" fail. That the two folders hold clips is
        // checked in Sound_folders_hold_enough_clips.
        foreach (var folder in new[] { "SFX/Trivia_correct", "SFX/Trivia_wrong" })
            Assert.All(Store.LoadClips(folder), c => Assert.Matches("^[A-Z][a-z]+( [a-z]+)*$", c.Name));
    }

    [Theory]
    [InlineData("Andika-Regular.ttf")]
    [InlineData("Quicksand-Bold.ttf")]
    public void Fonts_are_shipped_with_their_licences(string font)
    {
        var dir = Path.Combine(Store.Root, "fonts");
        // Length throws when the font is missing, so this line covers both a lost file and a stub.
        Assert.True(new FileInfo(Path.Combine(dir, font)).Length > 10_000);
        Assert.NotEmpty(Directory.GetFiles(dir, "*.txt").Concat(Directory.GetFiles(dir, "OFL*")));
    }

    /// <summary>Every resource path kept as a constant in the app's resource lists (classes named "…Resources").</summary>
    public static TheoryData<string, string> NamedPaths()
    {
        var data = new TheoryData<string, string>();
        var lists = typeof(SceneCatalog).Assembly.GetTypes().Where(t => t.Name.EndsWith("Resources", StringComparison.Ordinal));
        // GetFields returns public fields, and IsLiteral keeps the constants, so a static readonly
        // path is not picked up. The value is read from the metadata without running the class's
        // initializer.
        foreach (var list in lists)
            foreach (var f in list.GetFields().Where(f => f.IsLiteral && f.FieldType == typeof(string)))
                data.Add(list.Name + "." + f.Name, (string)f.GetRawConstantValue()!);
        return data;
    }

    [Theory]
    [MemberData(nameof(NamedPaths))]
    public void Every_named_resource_path_exists(string constant, string path)
    {
        var folder = Path.Combine(Store.Root, path);
        // A constant may name one resource or a folder of them, and a folder counts when it holds
        // at least one file directly.
        var found = Store.Exists(path) || (Directory.Exists(folder) && Directory.EnumerateFiles(folder).Any());
        Assert.True(found, $"{constant} names '{path}', which is not in the assets");
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_scene_loads_and_plays_without_a_missing_resource(string scene)
    {
        using var game = new TestGame().Load(scene);
        // Play goes on for 3 seconds so that resources loaded after the scene's start also get
        // their chance to be logged.
        game.Wait(3);
        Assert.DoesNotContain(game.NewLogLines(), l => l.StartsWith("Missing", StringComparison.Ordinal));
    }

    public static TheoryData<string> SceneNames => new(SceneCatalog.Names);
}
