using System.Runtime.CompilerServices;

namespace Quillmere.Tests.Support;

/// <summary>
/// xunit runs each test on a thread-pool thread, as many at once as there are processors, which is also the number
/// of threads the pool starts without delay; a test that drives a game blocks its thread while the game's requests
/// transfer. The work such a test waits for (HTTP transfers, the analytics check, the loopback servers) needs pool
/// threads of its own, which a full pool adds only about one every half second: on a busy machine a request then
/// ran past its time-out. Room for both from the start.
/// </summary>
internal static class ThreadPoolHeadroom
{
    [ModuleInitializer]
    internal static void Widen()
    {
        ThreadPool.GetMinThreads(out var workers, out var completions);
        ThreadPool.SetMinThreads(Math.Max(workers, 4 * Environment.ProcessorCount), completions);
    }
}
