/*
 * Checks that ApiUrl builds its addresses from the engine running on the calling thread, so games
 * on two threads keep their own base address.
 */
using Quillmere.Models;
using Quillmere.Platform.Hosting;

namespace Quillmere.Tests.Server;

public class ApiUrlTests
{
    [Fact]
    public void The_endpoints_follow_the_base_address_of_the_engine_that_runs_on_this_thread()
    {
        using (new TestGame())
            Assert.Equal(LaunchOptions.DefaultBaseUrl + "/api/puzzles/next", ApiUrl.PUZZLE_QUESTION_NEXT);

        using var other = new TestGame(baseUrl: "http://127.0.0.1:9");
        Assert.Equal("http://127.0.0.1:9/api/puzzles/next", ApiUrl.PUZZLE_QUESTION_NEXT);
        var onAnotherThread = "";
        var thread = new Thread(() =>
        {
            using var mine = new TestGame(baseUrl: "http://127.0.0.1:7");
            onAnotherThread = ApiUrl.TRIVIA;
        });
        thread.Start();
        // Join ensures onAnotherThread is written before it is read.
        thread.Join();
        Assert.Equal("http://127.0.0.1:7/api/trivia", onAnotherThread);
        // Still port 9, although the game on port 7 was started later.
        Assert.Equal("http://127.0.0.1:9/api/trivia", ApiUrl.TRIVIA);
    }
}
