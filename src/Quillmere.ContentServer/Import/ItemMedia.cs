namespace Quillmere.ContentServer.Import;

/// <summary>The media files one seed item names: all of them come in with the item, and those it shows or plays must decode.</summary>
public sealed class ItemMedia
{
    public List<string> Named { get; } = [];

    /// <summary>Pictures shown and sounds played; a trivia answer's sound, say, is only carried.</summary>
    public List<string> Played { get; } = [];
}
