/*
 * Walks from the Share tab through the confirmations to a film's store button, then judges the
 * case by the pages recorded in the engine's browser. A friendly server must lead to exactly one
 * opened page, a hostile one to none and to the no-internet notice.
 */
using Quillmere.Platform.Core;

namespace Quillmere.Harness.Tests.Support;

/// <summary>A film's store link behind the Share tab: after the confirmation, a probe, then the store page or the no-internet notice.</summary>
public sealed class StoreLinkScreen : AppScreen
{
    public override string Name => "store link";

    public override IReadOnlyDictionary<string, string> Documents { get; } = new Dictionary<string, string>();

    public override string Script =>
        "wait 1\ntap Panel/MenuPanel/BtnShare\ndrag ConfirmAdultModal/Window/SwipeArea 0 200 0.2 2\ntap ShareUI/Films/Film1\n" +
        "tap ConfirmModal/Panel/ScrollPanel/Confirm/BtnYes\nwait 2\ntap ConfirmModal/Panel/ScrollPanel/Market/iTunes\n";

    public override bool Waiting(Engine e) => Shown(e, "ModalLoading");

    /// <summary>
    /// Needs a visible outcome as well as a hidden ModalLoading, which is also hidden before the
    /// probe starts.
    /// </summary>
    public override bool Done(Engine e) => !Shown(e, "ModalLoading") && (e.Browser.Opened.Count > 0 || Shown(e, "ModalNoInternet"));

    public override void CheckFriendly(HostileServerTests.CaseRun run) => Assert.Single(run.Engine.Browser.Opened);

    public override void CheckOffline(HostileServerTests.CaseRun run, Hostile answer)
    {
        if (run.Engine.Browser.Opened.Count > 0) run.Failures.Add("the store page opened although the server did not answer");
        if (!Shown(run.Engine, "ModalNoInternet")) run.Failures.Add("no no-internet notice");
    }
}
