using Quillmere.Platform.Core;

namespace Quillmere.Platform;

/// <summary>Scene loading and finding objects of the loaded scene.</summary>
public static class SceneLoader
{
    public static void Load(string name) => Engine.Current.Scenes.Load(name);
    public static ScreenObject? Find(string nameOrPath) => Engine.Current.Scenes.Find(nameOrPath);
    public static void KeepAcrossLoads(ScreenObject o) => Engine.Current.Scenes.KeepAcrossLoads(o);
}
