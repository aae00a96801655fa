namespace Quillmere.Tests.Performance;

/// <summary>
/// Tests that count a thread's allocations run after the others, alone: the runtime's shared caches (casts,
/// reflection) grow now and then while other tests run, and that growth would be counted on whichever thread
/// happened to miss.
/// </summary>
[CollectionDefinition(nameof(MeasuredAlone), DisableParallelization = true)]
public sealed class MeasuredAlone;
