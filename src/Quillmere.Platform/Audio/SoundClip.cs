using Quillmere.Platform.Media;

namespace Quillmere.Platform.Audio;

/// <summary>Encoded sound (WAV, OGG or MP3) with its length; the sound layer keeps its own copy in <see cref="NativeHandle"/>.</summary>
public sealed class SoundClip
{
    public SoundClip(string name, byte[] data, string extension)
    {
        Name = name;
        Data = data;
        Extension = extension.ToLowerInvariant();
        Length = ClipInfo.LengthSeconds(data, Extension);
    }

    public string Name { get; }
    public byte[] Data { get; }

    /// <summary>".wav", ".ogg" or ".mp3".</summary>
    public string Extension { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    /// <summary>Long clips are streamed rather than held decoded.</summary>
    public bool IsLong => Length > 10f;

    public object? NativeHandle { get; set; }

    /// <summary>What a spoken clip says, shown as a caption while it plays; null for sounds that are no speech.</summary>
    public string? Caption { get; set; }

    /// <summary>True once the scene that loaded the clip has gone: the sound layer lets its copy go.</summary>
    public bool IsReleased { get; set; }

    public static readonly string[] Extensions = [".ogg", ".wav", ".mp3"];

    /// <summary>A clip from a local file named by a "file://" address (or a plain path); null when unreadable.</summary>
    public static SoundClip? FromFile(string address, Diagnostics.Logger? log = null)
    {
        try
        {
            var path = address.StartsWith("file://", StringComparison.OrdinalIgnoreCase)
                ? new Uri(address).LocalPath
                : address;
            var ext = Path.GetExtension(path);
            if (!Extensions.Contains(ext.ToLowerInvariant()))
            {
                log?.Write($"Sound '{address}' has an unsupported type.");
                return null;
            }
            return new SoundClip(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path), ext);
        }
        catch (Exception e) when (e is IOException or UriFormatException or UnauthorizedAccessException)
        {
            log?.Write($"Sound '{address}' could not be read: {e.Message}");
            return null;
        }
    }

    public override string ToString() => Name;
}
