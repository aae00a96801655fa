using System.Globalization;

namespace Quillmere.ContentServer.Publishing;

/// <summary>Addresses and times as the console's pages show them.</summary>
public static class ConsolePaths
{
    /// <summary>The address a media file is served at, for the pages' pictures and players.</summary>
    public static string Media(string name) => $"{ServerDefaults.MediaPath}/{Uri.EscapeDataString(name)}";

    /// <summary>A moment in UTC, to the minute: the console serves publishers anywhere, and the database counts days in UTC.</summary>
    public static string When(DateTimeOffset at) => at.UtcDateTime.ToString("yyyy-MM-dd HH:mm 'UTC'", CultureInfo.InvariantCulture);
}
