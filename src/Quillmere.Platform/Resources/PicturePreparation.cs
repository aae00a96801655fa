using Quillmere.Platform.Core;
using Quillmere.Platform.Hosting;
using Quillmere.Platform.UI;

namespace Quillmere.Platform.Resources;

/// <summary>
/// Pictures made ready before they are first shown. Their textures are decoded on worker threads, and the
/// drawing layer takes each one as soon as it is decoded (a window uploads it then). The frame in which a
/// screen first shows then neither decodes nor uploads its pictures, which would stall it and fill it with
/// garbage. Only what is asked for is prepared: preparing every screen at once would hold every picture.
/// </summary>
public sealed class PicturePreparation
{
    private readonly List<Texture> _decoding = [];

    /// <summary>Set by a drawing layer that keeps copies of textures (a window); off, asking for pictures does nothing.</summary>
    public bool Enabled { get; set; }

    /// <summary>Prepares the pictures of every image under the object, hidden ones included.</summary>
    public void Prepare(ScreenObject root)
    {
        if (!Enabled) return;
        foreach (var image in root.GetAllInChildren<Image>(includeHidden: true))
            if (image.Picture is { } picture) Prepare(picture.Texture);
    }

    public void Prepare(Texture texture)
    {
        if (!Enabled || texture.NativeHandle != null || texture.IsReleased || _decoding.Contains(texture)) return;
        texture.DecodeAhead();
        _decoding.Add(texture);
    }

    /// <summary>Pictures still being decoded: the drawing layer should look again soon.</summary>
    public bool Pending => _decoding.Count > 0;

    /// <summary>Forgets what was asked for: the scene that wanted it has gone, and its textures with it.</summary>
    internal void Clear() => _decoding.Clear();

    /// <summary>Hands the textures decoded since the last frame to the renderer; the draw walk calls it on the main thread.</summary>
    internal void HandOver(IRenderer renderer)
    {
        for (var i = _decoding.Count - 1; i >= 0; i--)
        {
            var texture = _decoding[i];
            if (texture.IsReleased)
            {
                _decoding.RemoveAt(i);
                continue;
            }
            if (!texture.IsDecoded) continue;
            renderer.Prepare(texture);
            _decoding.RemoveAt(i);
        }
    }
}
