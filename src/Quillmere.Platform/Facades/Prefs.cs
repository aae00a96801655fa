using Quillmere.Platform.Core;

namespace Quillmere.Platform;

/// <summary>The preferences store: integers, floats and texts by key, saved at the end of each frame that changed it.</summary>
public static class Prefs
{
    public static int GetInt(string key, int def = 0) => Engine.Current.Prefs.GetInt(key, def);
    public static float GetFloat(string key, float def = 0f) => Engine.Current.Prefs.GetFloat(key, def);
    public static string GetString(string key, string def = "") => Engine.Current.Prefs.GetString(key, def);
    public static void SetInt(string key, int value) => Engine.Current.Prefs.SetInt(key, value);
    public static void SetFloat(string key, float value) => Engine.Current.Prefs.SetFloat(key, value);
    public static void SetString(string key, string value) => Engine.Current.Prefs.SetString(key, value);
    public static bool HasKey(string key) => Engine.Current.Prefs.HasKey(key);
    public static void Save() => Engine.Current.Prefs.Save();
}
