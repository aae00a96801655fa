namespace Quillmere.Content;

/// <summary>What a media file holds, told by its name's ending.</summary>
public enum MediaKind
{
    Picture,
    Sound,
}
