using Quillmere.Platform;
using Quillmere.Platform.Audio;
using Quillmere.Platform.Core;
using Quillmere.Scenes.Main;
using Quillmere.Shell;

namespace Quillmere.Scenes;

/// <summary>
/// The menu scene "Main". Roots are listed in drawing order. The registry comes first, so that it finds
/// every screen shown and hides all but Home before the hidden ones' controllers wake.
/// </summary>
public static class MainScene
{
    public static void Build(Scene scene)
    {
        scene.Background = Palette.Sky;

        var shell = scene.Create("UIHandler");
        var registry = shell.Add<UIHandler>();
        var back = shell.Add<BackButtonEvent>();
        scene.Create("MyAnalytics").Add<MyAnalytics>();
        var build = scene.Create("BuildInfo").Add<ManifestInfo>();
        build.OnVersionUpdated = () => Log.Write($"Build {build.BuildVersion} ({build.CommitId})");

        scene.Create("Controls").Add<SoundPlayer>();
        var audio = scene.Create("AudioHandler").Add(new AudioHandler
        {
            menuSounds = Assets.Clips(ShellResources.MenuTapFolder),
            tap_button = Assets.Clip(ShellResources.TapSound),
            popup = Assets.Clip(ShellResources.PopupSound),
        });
        var launcherObject = scene.Create("Launcher");
        var launcher = launcherObject.Add(new MiniGameController { sound = audio });
        launcherObject.Add<SoundPlayer>();

        var video = scene.Create("VideoUI").Add<VideoUI>();

        var kit = new MainKit(scene, registry, audio, launcher, video);
        HomeScreen.Build(kit);
        var characters = CharactersScreen.Build(kit);
        PlaytimeScreen.Build(kit);
        ShareScreen.Build(kit);
        TabBar.Build(kit, characters);
        IntroScreens.Build(kit);
        Modals.BuildHelp(kit);
        ShareWindows.BuildEmailComposer(kit);
        ShareWindows.BuildStoreConfirmation(kit);
        FamilyScreens.BuildParents(kit);
        FamilyScreens.BuildDashboard(kit);
        Modals.BuildNotices(kit);
        Modals.BuildAdultGate(kit);
        FamilyScreens.BuildPicker(kit);
        Modals.BuildLeaveQuestion(kit);
        Modals.BuildQuitQuestion(kit, back);
        Modals.BuildStatus(kit);
        Modals.BuildFade(scene);

        back.trivia = launcher.trivia;
        back.memory = launcher.memory;
        back.qModal = scene.Roots.First(r => r.Name == "QuitModal");
        back.loading = scene.Roots.First(r => r.Name == "ModalLoading");
        back.helpModal = scene.Roots.First(r => r.Name == "Help");
    }
}
