using Quillmere.Platform.Core;

namespace Quillmere.Platform;

/// <summary>The engine log: standard error and "quillmere.log" in the data folder.</summary>
public static class Log
{
    public static void Write(string line)
    {
        if (Engine.CurrentOrNull is { } e) e.Logger.Write(line);
        else Console.Error.WriteLine(line);
    }
}
