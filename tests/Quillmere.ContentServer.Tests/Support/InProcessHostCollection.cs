namespace Quillmere.ContentServer.Tests.Support;

/// <summary>
/// Tests that build a host themselves (the import verb) run alone: WebApplicationFactory watches every host
/// built in the process, so a host built beside a starting factory can be taken for the factory's own.
/// </summary>
[CollectionDefinition(nameof(InProcessHostCollection), DisableParallelization = true)]
public sealed class InProcessHostCollection;
