using Quillmere.Tests.Puzzle;

namespace Quillmere.Tests.Performance;

/// <summary>
/// The busiest moments of play allocate little in every frame, run headless with the game step (the draw walk
/// is the idle frames' test): pieces swapped on the puzzle board, a missed memory pair, a swipe of the pager.
/// Each moment runs twice, as a child plays it again: the second time must cost no more than the first.
/// </summary>
[Collection(nameof(MeasuredAlone))]
public class BusyFrameAllocationTests
{
    private const long Kilobyte = 1024;

    public static TheoryData<string, string, string, long> BusyMoments() => new()
    {
        // The scene, the play up to the moment, the moment, the most bytes one of its frames may allocate.
        { "Puzzle", "until MainGameUI/Game shown true 20\nwait 1", "tap MainGameUI/Game/0\ntap MainGameUI/Game/1\nwait 1.5", Kilobyte },
        // With seed 1, cards 1 and 11 are a pair and cards 2 and 3 are not: a found pair first (the run's first
        // analytics event opens its file), then the miss, which shakes the two and turns them back. A card's tap
        // reports it to both analytics services (two events and a log line, which are kept, and their texts).
        { "Memory", "wait 1\nexpect GamePlayUI/Cards/Card1 tag 5\nexpect GamePlayUI/Cards/Card11 tag 5\ntap GamePlayUI/Cards/Card1\nwait 0.3\ntap GamePlayUI/Cards/Card11\nwait 4\nexpect GamePlayUI/Cards/Card2 tag 4\nexpect GamePlayUI/Cards/Card3 tag 6",
            "tap GamePlayUI/Cards/Card2\nwait 0.3\ntap GamePlayUI/Cards/Card3\nwait 4", 2 * Kilobyte },
        // The frame in which the pager comes to rest reports the swipe in the same way.
        { "Main", "tap Panel/MenuPanel/BtnCharacters\nwait 8", "drag CharactersUI/Pager -900 0 0.4\nwait 1.2\ndrag CharactersUI/Pager 900 0 0.4\nwait 1.2", 3 * Kilobyte / 2 },
    };

    [Theory]
    [MemberData(nameof(BusyMoments))]
    public void A_busy_frame_allocates_little(string scene, string before, string moment, long bound)
    {
        using var game = new TestGame(baseUrl: TestGame.NoServer).Load(scene);
        game.Script(before);
        var stats = game.Engine.FrameStats;
        var faults = new List<string>();
        for (var round = 1; round <= 2; round++)
        {
            stats.Reset();
            game.Script(moment);
            var most = (long)stats.ToJson()["allocBytes"]!["max"]!;
            if (most > bound) faults.Add($"round {round}: a frame allocated {most} B");
        }
        Assert.True(faults.Count == 0, $"{scene}: {string.Join("; ", faults)} (at most {bound} B)");
    }
}
