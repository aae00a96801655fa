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
    public static SoundClip? ClipFromFile(string address, string? caption = null) => Engine.Current.Assets.LoadClipFile(address, caption);

    /// <summary>Readies the pictures under a screen that is about to show (hidden parts included), off the frame that shows it.</summary>
    public static void PreparePictures(ScreenObject root) => Engine.Current.Pictures.Prepare(root);

    /// <summary>Readies pictures that a screen will show later (a sheet's, say), like <see cref="PreparePictures(ScreenObject)"/>.</summary>
    public static void PreparePictures(IEnumerable<Picture> pictures)
    {
        foreach (var p in pictures) Engine.Current.Pictures.Prepare(p.Texture);
    }
}
