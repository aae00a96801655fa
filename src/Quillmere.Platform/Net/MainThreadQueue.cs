using System.Collections.Concurrent;

namespace Quillmere.Platform.Net;

/// <summary>
/// Work posted from any thread and run on the main thread when the engine drains the queue,
/// once per frame.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _actions = new();

    public int Pending => _actions.Count;

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _actions.Enqueue(action);
    }

    /// <summary>
    /// Runs, on the calling thread, the actions queued when the call began; actions they post
    /// wait for the next drain, so a drain always ends. An exception from an action propagates
    /// and leaves the remaining actions queued. Returns the number of actions run.
    /// </summary>
    public int Drain()
    {
        var due = _actions.Count;
        var ran = 0;
        while (ran < due && _actions.TryDequeue(out var action))
        {
            ran++;
            action();
        }
        return ran;
    }
}
