using System.Globalization;

namespace Quillmere.Platform;

/// <summary>Text services of the "en-US" culture, with a fallback where the system has no culture data.</summary>
public static class Language
{
    private static readonly CultureInfo EnUs = Load();

    private static CultureInfo Load()
    {
        try { return CultureInfo.GetCultureInfo("en-US"); }
        catch (CultureNotFoundException) { return CultureInfo.InvariantCulture; }
    }

    /// <summary>"the lost crown" → "The Lost Crown".</summary>
    public static string TitleCase(string text) => EnUs.TextInfo.ToTitleCase(text);

    /// <summary>Composite formatting with invariant numbers, so texts read the same on every machine.</summary>
    public static string Format(string format, params object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);
}
