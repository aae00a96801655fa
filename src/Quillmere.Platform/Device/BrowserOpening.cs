using System.Diagnostics;
using Quillmere.Platform.Timing;

namespace Quillmere.Platform.Device;

/// <summary>
/// One attempt to open an address, to be yielded by a sequence. It is decided at once when the address was
/// refused or the opener could not start (or only recorded), and otherwise when the opener exits: 0 means
/// the browser took the page, any other code that it did not. An opener still running after a moment has
/// handed the page to a browser that it now waits for, which counts as opened.
/// </summary>
public sealed class BrowserOpening : Wait
{
    /// <summary>How long an opener may run before its page counts as opened.</summary>
    public const double DecideSeconds = 2.0;

    private readonly Process? _opener;
    private readonly long _deadline;
    private bool? _succeeded;

    private BrowserOpening(bool? succeeded, Process? opener)
    {
        _succeeded = succeeded;
        _opener = opener;
        _deadline = Stopwatch.GetTimestamp() + (long)(DecideSeconds * Stopwatch.Frequency);
    }

    internal static BrowserOpening Decided(bool succeeded) => new(succeeded, null);

    internal static BrowserOpening Running(Process opener) => new(null, opener);

    /// <summary>The opener's exit code when it has ended with one that is not 0, for the log.</summary>
    public int? FailedExitCode { get; private set; }

    public bool IsDone => Decide();

    /// <summary>True once the page was taken; false while undecided and after a failure.</summary>
    public bool Succeeded => Decide() && _succeeded == true;

    internal override bool KeepWaiting(Scheduler s) => !Decide();

    internal override double? DueIn(Scheduler s) => PollSeconds;

    private bool Decide()
    {
        if (_succeeded != null) return true;
        var opener = _opener!;
        if (opener.HasExited)
        {
            _succeeded = opener.ExitCode == 0;
            if (opener.ExitCode != 0) FailedExitCode = opener.ExitCode;
        }
        else if (Stopwatch.GetTimestamp() >= _deadline) _succeeded = true;
        else return false;
        opener.Dispose();
        return true;
    }
}
