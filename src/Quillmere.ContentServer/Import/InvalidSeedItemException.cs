namespace Quillmere.ContentServer.Import;

/// <summary>Raised while reading one seed item; the importer reports it and leaves the item out.</summary>
public sealed class InvalidSeedItemException(string reason) : Exception(reason);
