using System.Runtime.InteropServices;
using Quillmere.Harness.Tests.Support;
using Quillmere.Platform.Diagnostics;
using Quillmere.Platform.Storage;

namespace Quillmere.Harness.Tests;

/// <summary>
/// Damaged files at start: each file the app keeps is replaced in turn by every kind of damage, then the real
/// app starts and plays. It must not fail, must keep the damaged file aside (renamed next to it with a
/// timestamp, byte for byte) with exactly one log line, must keep what could be read, and must leave a whole
/// file behind. One class per file, so the files are tried side by side.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public abstract class DamagedFileTests
{
    /// <summary>Starts, opens the menu and the puzzle selection, plays two memory cards, starts the quiz, changes a setting and goes back.</summary>
    private const string PlayScript = """
        scene Main
        wait 1
        tap Panel/MenuPanel/BtnPlaytime
        expect PlaytimeUI shown true
        tap PlaytimeUI/Tiles/TilePuzzle
        tap PuzzleGameUI/BtnPlay
        wait 1
        expect PuzzleGameSelectionUI/Selection/Container/Puzzle_1 exists true
        tap PuzzleGameSelectionUI/Card/BtnClose
        scene Memory
        wait 1
        tap GamePlayUI/Cards/Card1
        tap GamePlayUI/Cards/Card2
        wait 4
        scene Trivia
        wait 3
        setpref int harness_played 1
        scene Main
        wait 1
        """;

    /// <summary>An unprivileged user for the unreadable file when the tests run as root, whom no permission stops.</summary>
    private const string Nobody = "65534";

    protected abstract DamageSubject Subject { get; }

    public static TheoryData<Damage> Damages => new(Enum.GetValues<Damage>());

    [Theory]
    [MemberData(nameof(Damages))]
    public void The_app_starts_plays_and_keeps_the_damaged_file_aside(Damage damage)
    {
        using var folder = new HarnessFolder("quillmere-damaged");
        var path = Subject.PathIn(folder);
        var original = Subject.Spoil(folder, damage);
        var runAs = damage == Damage.Unreadable ? MakeUnreadable(folder, path) : null;

        var (code, output, errors) = AppProcess.Run(PlayScript, folder.DataDir, runAs: runAs);

        Assert.True(code == 0, $"{Subject} {damage}: exit {code}\n{errors}\n{output}");
        var aside = Assert.Single(DamagedFile.KeptBeside(path));
        Assert.Matches(@"\.broken-\d{8}-\d{6}-\d{3}$", aside);
        if (original == null) Assert.True(Directory.Exists(Path.Combine(aside, "left-behind")), $"{Subject} {damage}: the folder was not kept");
        else Assert.True(original.AsSpan().SequenceEqual(File.ReadAllBytes(aside)), $"{Subject} {damage}: the kept file differs");
        var lines = File.ReadAllLines(folder.DataFile(Logger.FileName)).Where(l => l.Contains(aside)).ToList();
        Assert.True(lines.Count == 1, $"{Subject} {damage}: {lines.Count} log lines about keeping it aside:\n{string.Join('\n', lines)}");
        Subject.CheckAfterPlay(folder, Subject.PartlyReadable(damage));
    }

    private static string? MakeUnreadable(HarnessFolder folder, string path)
    {
        File.SetUnixFileMode(path, UnixFileMode.None);
        if (Environment.UserName != "root") return null;
        // The app runs as nobody in a folder of its own, and the file stays root's.
        Directory.CreateDirectory(folder.DataDir);
        foreach (var entry in Directory.EnumerateFileSystemEntries(folder.Root, "*", SearchOption.AllDirectories).Append(folder.Root))
            if (entry != path) Chown(entry);
        return Nobody;
    }

    private static void Chown(string path)
    {
        if (chown(path, 65534, 65534) != 0) throw new IOException($"chown {path} failed: {Marshal.GetLastPInvokeError()}");
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int chown(string path, int owner, int group);
}

[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class DamagedPreferencesTests : DamagedFileTests
{
    protected override DamageSubject Subject { get; } = new PreferencesSubject();
}

[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class DamagedPuzzleCacheTests : DamagedFileTests
{
    protected override DamageSubject Subject { get; } = new PuzzleCacheSubject();
}

[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class DamagedTriviaQuestionsTests : DamagedFileTests
{
    protected override DamageSubject Subject { get; } = new TriviaQuestionsSubject();
}

[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class DamagedTriviaSettingsTests : DamagedFileTests
{
    protected override DamageSubject Subject { get; } = new TriviaSettingsSubject();
}
