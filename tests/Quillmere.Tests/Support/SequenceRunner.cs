using System.Collections;
using Quillmere.Platform.Core;

namespace Quillmere.Tests.Support;

/// <summary>A component that runs a timed sequence of the app's (a fetch, say) to its end, frame by frame, as a screen does.</summary>
public sealed class SequenceRunner : Component
{
    public const string Scene = "Runner";

    /// <summary>Registers the scene that holds one runner, beside the app's own scenes or alone.</summary>
    public static void Register(Engine engine) => engine.Scenes.Register(Scene, s => s.Create(Scene).Add<SequenceRunner>());

    /// <summary>Starts the sequence and steps the game until it has ended.</summary>
    public static void RunToEnd(TestGame game, IEnumerator sequence, int frameLimit = 600)
    {
        var runner = game.Get<SequenceRunner>(Scene);
        var done = false;
        runner.StartSequence(Run(sequence, () => done = true));
        game.RunUntil(() => done, frameLimit);
    }

    private static IEnumerator Run(IEnumerator sequence, Action done)
    {
        yield return sequence;
        done();
    }
}
