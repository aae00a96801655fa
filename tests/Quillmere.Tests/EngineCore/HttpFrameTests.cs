/*
 * Runs a sequence that waits on a web request to a local server and checks how real time and game
 * time meet. One frame must take in the whole exchange, from sending to the reply, while the
 * scheduler's clock moves by a single fixed step.
 */
using System.Collections;
using Quillmere.Platform.Net;
using Quillmere.Tests.Services;

namespace Quillmere.Tests.EngineCore;

public class HttpFrameTests
{
    [Fact]
    public void The_clock_stands_still_for_a_slow_request_and_its_reply_arrives_inside_the_next_frame()
    {
        using var server = new LoopbackServer(_ =>
        {
            Thread.Sleep(150);
            return LoopbackServer.Reply.Text(200, "hi");
        });
        Probe? probe = null;
        using var g = new TestGame(inMemory: true, register: e => e.Scenes.Register("T", s => probe = s.Create("P").Add<Probe>())).Load("T");
        var before = g.Engine.Scheduler.Time;
        var request = g.Engine.Http.Get(server.Url("/"));
        // Stays null if Completed is never raised, so the assertion below fails for a missing
        // reply as well as for one handled outside a frame.
        bool? handledInFrame = null;
        request.Completed += _ => handledInFrame = g.Engine.IsRunningFrame;
        var log = new List<string>();
        probe!.StartSequence(Fetch(request, log));

        g.Frames(1);

        Assert.True(request.IsDone);
        Assert.True(handledInFrame);
        Assert.Equal(["asked", "hi"], log);
        Assert.Equal(before + g.Engine.Options.FixedStep, g.Engine.Scheduler.Time, 6);
    }

    private static IEnumerator Fetch(HttpRequest request, List<string> log)
    {
        log.Add("asked");
        yield return request;
        log.Add(request.Text);
    }
}
