using System.ComponentModel;
using System.Diagnostics;

namespace Quillmere.AssetGen.Sound;

/// <summary>Runs espeak-ng, festival's text2wave and sox, and says plainly which one is missing and how to install it.</summary>
public static class ExternalTools
{
    public const string Espeak = "espeak-ng";
    public const string Sox = "sox";
    public const string Text2Wave = "text2wave";

    /// <summary>Debian packages that provide each tool (sox needs the extra formats for Vorbis).</summary>
    private static readonly Dictionary<string, string> Packages = new()
    {
        [Espeak] = "espeak-ng",
        [Sox] = "sox libsox-fmt-all",
        [Text2Wave] = "festival festvox-us-slt-hts",
    };

    /// <summary>Returns the tools that cannot be started, after printing how to install each.</summary>
    public static IReadOnlyList<string> Missing(params string[] tools)
    {
        var missing = tools.Where(tool => !CanStart(tool)).ToList();
        foreach (var tool in missing)
            Console.Error.WriteLine($"ERROR: '{tool}' is not installed; install it with: apt-get install -y {Packages[tool]}");
        return missing;
    }

    /// <summary>
    /// Runs a tool with arguments passed one by one (never through a shell), failing loudly on a non-zero exit;
    /// returns what it wrote to standard error (a tool may complain and still exit 0).
    /// </summary>
    public static string Run(string tool, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {tool}");
        var stderr = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{tool} {string.Join(' ', arguments)} failed ({process.ExitCode}): {stderr.Result.Trim()}");
        return stderr.Result.Trim();
    }

    public static bool CanStart(string tool)
    {
        try
        {
            Run(tool, "--version");
            return true;
        }
        catch (Win32Exception)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
