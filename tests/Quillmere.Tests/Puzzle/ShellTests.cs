/*
 * Plays the puzzle scene through a PuzzleTable to check how it is left and how it copes with a bad
 * puzzle index, a lost picture or lost sounds. The leaving tests tap a button, wait out
 * MenuReturn.Delay in game frames and then look at the current scene and at the ToShowScreen
 * preference it is handed. The other tests spoil the request, the stored picture or the assets
 * before play begins, then read the controller, the log and the sounds played.
 */
using Quillmere.Puzzle;
using Quillmere.Scenes;
using Quillmere.Shell;
using C = Quillmere.Puzzle.PuzzleMatchingController;

namespace Quillmere.Tests.Puzzle;

/// <summary>Leaving the puzzle scene, and what it does with a series it cannot play as asked.</summary>
public class ShellTests
{
    [Fact]
    public void Leaving_asks_first_and_No_goes_on_with_the_clock_still_running()
    {
        using var t = new PuzzleTable();
        t.Game.Tap("Panel/btnClose");
        Assert.True(t.Game.Shown("ModalUI"));
        Assert.Equal("tap_button", t.Sounds[^1]);
        var before = t.Controller.time;
        // Two ticks with the dialog open must add exactly 2 to the time, so asking does not pause
        // the game.
        t.Game.Wait(2 * C.ClockTick);
        Assert.Equal(before + 2, t.Controller.time);
        t.Game.Tap("ModalUI/Window/btnNo");
        Assert.False(t.Game.Shown("ModalUI"));
        // Escape has to bring up the same dialog as the close button, also after No has closed it
        // once.
        t.Game.Key("Escape");
        Assert.True(t.Game.Shown("ModalUI"));
    }

    [Fact]
    public void Yes_shows_the_loading_overlay_at_once_and_loads_Main_1_5_s_later_with_the_puzzle_selection_to_open()
    {
        // Stays null until Main is loaded; a load without the preference would give -1, so the two
        // failures can be told apart.
        int? handOff = null;
        using var t = new PuzzleTable();
        t.Engine.Scenes.Register(SceneCatalog.Main, s => handOff = t.Engine.Prefs.GetInt(PrefKeys.ToShowScreen, -1));
        t.Game.Tap("Panel/btnClose");
        t.Game.Tap("ModalUI/Window/btnYes");
        Assert.True(t.Game.Shown("ModalLoading"));
        // Stops one frame short of the delay: the puzzle scene must still be current and the
        // preference unwritten. The single frame waited below then completes the change.
        t.Game.Wait(MenuReturn.Delay - t.Game.Frame());
        Assert.Equal(SceneCatalog.Puzzle, t.Engine.Scenes.Current!.Name);
        Assert.False(t.Engine.Prefs.HasKey(PrefKeys.ToShowScreen));
        t.Game.Wait(t.Game.Frame());
        Assert.Equal(SceneCatalog.Main, t.Engine.Scenes.Current!.Name);
        Assert.Equal(HandOff.PuzzleSelection, handOff);
    }

    [Fact]
    public void The_game_overs_menu_button_leaves_the_same_way_and_the_real_menu_opens_the_selection()
    {
        using var t = new PuzzleTable();
        // Registers the real scenes, so that the menu itself reads the hand-off here, where the
        // test above only records it.
        SceneCatalog.Register(t.Engine);
        t.SolveWithClockAt(30);
        t.RunUntil(() => t.Game.Shown("GameOverUI/btnReplay"));
        t.Game.Tap("GameOverUI/btnHome");
        t.Game.Wait(MenuReturn.Delay);
        Assert.Equal(SceneCatalog.Main, t.Engine.Scenes.Current!.Name);
        Assert.True(t.Game.Shown("PuzzleGameSelectionUI"));
        // Solving with the clock at 30 stores badge "1" on record 0, and the menu must show that
        // same badge on Puzzle_0.
        Assert.Equal("1", t.Game.Stored()[0].GetBadge());
        Assert.True(t.Game.Shown("PuzzleGameSelectionUI/Selection/Container/Puzzle_0/ACHIEVEMENTS/with_badge/1"));
        Assert.False(t.Game.Shown("PuzzleGameSelectionUI/Selection/Container/Puzzle_1/LOCKED"));
    }

    [Fact]
    public void A_puzzle_index_beyond_the_series_plays_puzzle_0_with_a_log_line()
    {
        // A series of 2 has the indices 0 and 1, so 7 falls outside it.
        using var t = new PuzzleTable(imageIndex: 7, toPlay: false);
        Assert.Equal(0, t.Controller.imageIndex);
        Assert.Contains("There is no puzzle 7 in a series of 2; playing puzzle 0.", t.Game.NewLogLines());
        Assert.Equal(6, t.Controller.arrayPieces.Count);
    }

    [Fact]
    public void A_fetched_puzzle_whose_picture_is_gone_is_played_on_the_picture_missing_tile()
    {
        // Removes only the picture file of the record at index 2, the one played; the record
        // itself still counts as fetched.
        using var t = new PuzzleTable(g => File.Delete(g.Store((true, "1"), (true, "1"), (true, "0"))[2].GetImagePath()), imageIndex: 2);
        Assert.Equal(PuzzleResources.PictureMissing, t.Controller.sp1?.ResourcePath);
        Assert.Equal(4, t.Controller.arrayPieces.Count);
        t.Solve();
        Assert.True(t.Controller.hasSolved);
    }

    [Fact]
    public void A_built_in_puzzle_without_its_spoken_question_and_answer_in_the_assets_is_played_in_silence()
    {
        using var assets = new Services.TempDir();
        var own = Path.Combine(AppContext.BaseDirectory, "assets");
        foreach (var file in Directory.GetFiles(own, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(own, file);
            // Leaves out the puzzle sounds with "2_" in their path, the ones for imageIndex 1:
            // sound names count from 1, indices from 0.
            if (relative.StartsWith(Path.Combine("SFX", "Puzzle"), StringComparison.Ordinal) && relative.Contains("2_", StringComparison.Ordinal)) continue;
            // File.Copy does not create folders, so the target's folder has to exist first.
            Directory.CreateDirectory(Path.GetDirectoryName(assets.File(relative))!);
            File.Copy(file, assets.File(relative));
        }
        using var t = new PuzzleTable(g => g.Store((true, "1"), (true, "0")), imageIndex: 1, assetsRoot: assets.Path, toPlay: false);
        // Nothing to wait for after the intro's pause: play starts on its last frame (the load ran the first).
        Assert.Equal(t.Game.FramesIn(C.IntroPause) - 1, t.RunUntil(() => t.Game.Shown(PuzzleTable.Board)));
        t.Solve();
        t.Game.Wait(C.PictureAt);
        Assert.True(t.Game.Shown("MainGameUI/Answer"));
        // Neither its own sounds nor those of the first puzzle may be played in their place.
        Assert.DoesNotContain(t.Sounds, s => s.StartsWith("2_", StringComparison.Ordinal) || s.StartsWith("1_", StringComparison.Ordinal));
        t.RunUntil(() => t.Game.Shown("GameOverUI"));
        Assert.DoesNotContain(t.Game.NewLogLines(), l => l.Contains("Exception", StringComparison.Ordinal));
    }
}
