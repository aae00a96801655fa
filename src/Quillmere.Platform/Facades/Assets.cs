using Quillmere.Platform.Audio;
using Quillmere.Platform.Core;
using Quillmere.Platform.UI;

namespace Quillmere.Platform;

/// <summary>Packaged resources by path without extension, and downloaded files; both are let go when the scene is left.</summary>
public static class Assets
{
    public static Picture? Picture(string path) => Engine.Current.Assets.LoadPicture(path);
    public static Picture[] Sheet(string path) => Engine.Current.Assets.LoadSheet(path) ?? [];
    public static SoundClip? Clip(string path) => Engine.Current.Assets.LoadClip(path);
    public static SoundClip[] Clips(string folder) => Engine.Current.Assets.LoadClips(folder);
    public static string[] List(string folder) => Engine.Current.Assets.List(folder);
    public static string? Text(string path) => Engine.Current.Assets.LoadText(path);
    public static Picture? PictureFromFile(string path) => Engine.Current.Assets.LoadPictureFile(path);
    public static SoundClip? ClipFromFile(string address) => Engine.Current.Assets.LoadClipFile(address);
}
