/*
 * Pairs each resource path with a function that synthesises its clip. All is a lazy iterator, so
 * listing the paths makes no sound; a clip is built when the caller invokes Make.
 */
namespace Quillmere.AssetGen.Sound;

/// <summary>Every synthesised effect by resource path (no extension). Folders of variants are named so their file order is the index order.</summary>
public static class EffectCatalogue
{
    public static IEnumerable<(string Path, Func<Clip> Make)> All()
    {
        yield return ("SFX/tap_button", InterfaceSounds.Tap);
        yield return ("SFX/popup", InterfaceSounds.Popup);
        string[] tabs = ["home", "characters", "playtime", "share"];
        for (var tab = 0; tab < tabs.Length; tab++)
        {
            // The lambda needs its own copy: the loop variable is shared by all passes, so a Make
            // called after the loop would see 4.
            var index = tab;
            // File names count from 1 but MenuTap from 0: index 0 gives "SFX/Menu/1_home".
            yield return ($"SFX/Menu/{index + 1}_{tabs[index]}", () => InterfaceSounds.MenuTap(index));
        }
        yield return ("SFX/email_sent", InterfaceSounds.EmailSent);

        yield return ("SFX/MemoryGame/Card flip", InterfaceSounds.CardFlip);
        yield return ("SFX/MemoryGame/card_match", RewardSounds.Match);
        yield return ("SFX/MemoryGame/game_win", RewardSounds.Win);
        yield return ("SFX/MemoryGame/game_fail", MissSounds.MemoryFail);

        yield return ("SFX/dust effect", RewardSounds.Dust);
        yield return ("SFX/game over", RewardSounds.GameOver);
        for (var variant = 0; variant < 3; variant++)
        {
            // Copied for the same reason; both lambdas below share it, and variant 0 becomes
            // correct_1 and wrong_1.
            var index = variant;
            yield return ($"SFX/puzzle_correct/correct_{index + 1}", () => RewardSounds.PuzzleCorrect(index));
            yield return ($"SFX/puzzle_wrong/wrong_{index + 1}", () => MissSounds.PuzzleWrong(index));
        }

        yield return ("SFX/Trivia/clock_tick", ClockSounds.Tick);
        yield return ("SFX/Trivia/ending_bell", ClockSounds.EndingBell);
        yield return ("SFX/Trivia/high_score", RewardSounds.HighScore);
        yield return ("SFX/Trivia/low_score", MissSounds.LowScore);
    }
}
