/*
 * Runs the packaging script, tar, the install script and the installed game as child processes,
 * all through Run. One temporary folder holds the build output, the unpacked copy, the home folder
 * and the game's data. The steps build on each other: the package is checked, unpacked, installed,
 * played with the Play script and at last uninstalled. On other systems than Linux the test
 * returns at once and counts as passed.
 */
using System.Diagnostics;
using System.Reflection.PortableExecutable;
using Quillmere.Tests.Services;

namespace Quillmere.Tests.Desktop;

/// <summary>
/// The Linux package as a parent gets it: built by tools/publish, unpacked from its tarball, installed into
/// a fresh home folder, and the installed program started from its menu entry's command, headless, with a
/// short play by keys.
/// </summary>
public class PublishTests
{
    /// <summary>
    /// The last line expects an exact appVersion, so when that value changes, this script has to
    /// change with it.
    /// </summary>
    private const string Play = """
        scene Main
        wait 2.5
        tap Panel/MenuPanel/BtnPlaytime
        key Up
        key Up
        key Left
        expect PlaytimeUI/Tiles/TileMemory focused true
        key Enter
        expect MemoryGameUI shown true
        expectpref appVersion 1.3.33
        """;

    [Fact]
    public void The_linux_package_installs_for_one_user_and_its_menu_entry_starts_the_game()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var dir = new TempDir();
        var repo = RepositoryRoot();

        Run("bash", [Path.Combine(repo, "tools", "publish"), "--out", dir.File("dist"), "linux-x64"], repo);
        var folder = dir.File("dist/quillmere-linux-x64");
        foreach (var file in new[] { "quillmere", "quillmere.dll", "libcoreclr.so", "libraylib.so", "assets/icon.png",
                     "quillmere.desktop", "quillmere.png", "install.sh" })
            Assert.True(File.Exists(Path.Combine(folder, file)), $"{file} is in the package");
        // An assembly with only IL has an empty ManagedNativeHeaderDirectory; ReadyToRun code
        // fills it, so a size above zero shows that native code is present.
        using (var pe = new PEReader(File.OpenRead(Path.Combine(folder, "quillmere.dll"))))
            Assert.True(pe.PEHeaders.CorHeader!.ManagedNativeHeaderDirectory.Size > 0, "the game's code is compiled ahead (ReadyToRun)");

        var home = dir.File("home");
        Directory.CreateDirectory(dir.File("unpacked"));
        // Installs from the unpacked tarball and not from the dist folder, so a file missing from
        // the archive would be noticed.
        Run("tar", ["-xzf", dir.File("dist/quillmere-linux-x64.tar.gz"), "-C", dir.File("unpacked")], dir.Path);
        Run("sh", [dir.File("unpacked/quillmere-linux-x64/install.sh")], dir.Path, home);

        var entry = File.ReadAllLines(Path.Combine(home, ".local/share/applications/quillmere.desktop"));
        var installed = Path.Combine(home, ".local/opt/quillmere/quillmere");
        // Contains compares whole lines here, so the quotes and the absolute path must match
        // exactly.
        Assert.Contains($"Exec=\"{installed}\"", entry);
        Assert.Contains("Icon=quillmere", entry);
        Assert.True(File.Exists(Path.Combine(home, ".local/share/icons/hicolor/256x256/apps/quillmere.png")));

        File.WriteAllText(dir.File("play.txt"), Play);
        var output = Run(installed, ["--headless", "--script", dir.File("play.txt"), "--data-dir", dir.File("data")], dir.Path, home);
        Assert.Contains("Scene 'Main' loaded.", output);

        // Uses the installed copy of the script, which has to remove the very folder it is in; the
        // working directory lies outside that folder.
        Run("sh", [Path.Combine(home, ".local/opt/quillmere/install.sh"), "--uninstall"], dir.Path, home);
        Assert.False(Directory.Exists(Path.Combine(home, ".local/opt/quillmere")));
        Assert.False(File.Exists(Path.Combine(home, ".local/share/applications/quillmere.desktop")));
    }

    /// <summary>Runs a command to its end within five minutes; fails the test unless it exits 0. Gives its output.</summary>
    private static string Run(string program, string[] args, string workingDir, string? home = null)
    {
        var start = new ProcessStartInfo(program, args)
        {
            WorkingDirectory = workingDir,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (home != null)
        {
            // The XDG variables take precedence over the default folders under HOME, so inherited
            // values could lead the child out of the temporary home.
            start.Environment["HOME"] = home;
            start.Environment.Remove("XDG_DATA_HOME");
            start.Environment.Remove("XDG_CONFIG_HOME");
            // The package brings its own runtime: an SDK on the machine must not matter.
            start.Environment["DOTNET_ROOT"] = Path.Combine(home, "no-dotnet-here");
        }
        using var p = Process.Start(start)!;
        // Both pipes must be drained at the same time: a child that fills stderr while only stdout
        // is being read would block, and neither side would go on.
        var stderr = p.StandardError.ReadToEndAsync();
        var stdout = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(TimeSpan.FromMinutes(5)))
        {
            p.Kill(entireProcessTree: true);
            throw new Xunit.Sdk.XunitException($"{program} did not finish within five minutes");
        }
        var output = stdout + stderr.Result;
        Assert.True(p.ExitCode == 0, $"{program} {string.Join(' ', args)} exited {p.ExitCode}:\n{output}");
        return output;
    }

    /// <summary>
    /// Climbs from the folder of the test binaries until one contains tools/publish; above the file
    /// system's root Parent is null, which ends the loop.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "tools", "publish"))) return d.FullName;
        throw new DirectoryNotFoundException("tools/publish not found above " + AppContext.BaseDirectory);
    }
}
