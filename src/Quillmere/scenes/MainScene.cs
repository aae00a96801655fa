using Quillmere.Scenes.Main;

namespace Quillmere.Scenes;

/// <summary>
/// The menu scene "Main". Roots are listed in drawing order. The registry comes first, so that it finds
/// every screen shown and hides all but Home before the hidden ones' controllers wake.
/// </summary>
public static class MainScene
{
    /// <summary>
    /// Where the menu's controllers find what is built here: roots and named objects by name, paths from a root. A
    /// constant said to lie below another object is looked up from that object. The builders name each object by its
    /// path's last segment.
    /// </summary>
    public static class Paths
    {
        // The controllers' own objects.
        public const string Registry = "UIHandler";
        public const string Analytics = "MyAnalytics";
        public const string BuildInfo = "BuildInfo";
        /// <summary>The sound player the registry plays its tap sound on.</summary>
        public const string Controls = "Controls";
        public const string Audio = "AudioHandler";
        public const string Launcher = "Launcher";
        public const string StoreLinks = "VideoUI";
        public const string Fade = "Fade";

        // The four tab screens, in the order of ScreenUI.
        public const string Home = "MainMenuUI";
        public const string Characters = "CharactersUI";
        public const string Playtime = "PlaytimeUI";
        public const string Share = "ShareUI";
        public static readonly string[] TabScreens = [Home, Characters, Playtime, Share];

        // The tab bar, and its tab buttons below TabMenu, in the order of ScreenUI.
        public const string TabBar = "Panel";
        public const string TabMenu = TabBar + "/MenuPanel";
        public const string HomeTab = "BtnHome";
        public const string CharactersTab = "BtnCharacters";
        public const string PlaytimeTab = "BtnPlaytime";
        public const string ShareTab = "BtnShare";
        public static readonly string[] Tabs = [HomeTab, CharactersTab, PlaytimeTab, ShareTab];

        // The settings gear on the Home screen and its drop-down panel, found by name; the panel's buttons lie below it.
        public const string Gear = "Img_Settings";
        public const string SettingsPanel = "Panel_Content";
        public const string MusicOff = "BtnMusicOff";
        public const string MusicOn = "BtnMusicOn";
        public const string CaptionsOff = "BtnCaptionsOff";
        public const string CaptionsOn = "BtnCaptionsOn";

        // The registry's modal screens, in the order it finds them.
        public const string ComingSoon = "Modal";
        public const string TriviaIntro = "TriviaUI";
        public const string LeaveQuestion = "QuitModal";
        public const string MemoryIntro = "MemoryGameUI";
        public const string PuzzleIntro = "PuzzleGameUI";
        public const string EmailComposer = "EmailComposer";
        public const string StoreConfirmation = "ConfirmModal";
        public const string Help = "Help";
        public const string HelpPuzzle = "HelpPuzzle";
        public const string NoInternet = "ModalNoInternet";
        public const string PageNotOpened = "ModalPageNotOpened";
        public const string Loading = "ModalLoading";
        public const string AdultGate = "ConfirmAdultModal";
        public const string PuzzleSelection = "PuzzleGameSelectionUI";
        public const string UnlockLevel = "UnlockLevel";
        public const string HelpPuzzleFirstTime = "HelpPuzzleFirstTime";
        public static readonly string[] Modals =
        [
            ComingSoon, TriviaIntro, LeaveQuestion, MemoryIntro, PuzzleIntro, EmailComposer, StoreConfirmation, Help, HelpPuzzle,
            NoInternet, PageNotOpened, Loading, AdultGate, PuzzleSelection, UnlockLevel, HelpPuzzleFirstTime,
        ];

        /// <summary>A modal's window, below its root.</summary>
        public const string Window = "Window";
        /// <summary>The help's title, below <see cref="Help"/>; the subtitle lies below the title.</summary>
        public const string HelpTitle = "Title";
        public const string HelpSubtitle = "Subtitle";
        /// <summary>The address the page-not-opened notice shows, below <see cref="PageNotOpened"/>.</summary>
        public const string PageAddress = Window + "/Address";

        // The store confirmation's pager, its pages, and the two store icons on its page "Market".
        public const string StorePager = StoreConfirmation + "/Panel";
        public const string StorePages = StorePager + "/ScrollPanel";
        public const string Market = StorePages + "/Market";
        public const string ITunesIcon = Market + "/iTunes";
        public const string AmazonIcon = Market + "/Amazon";

        // The back key's quit question and its confirm button.
        public const string Quit = "Quit";
        public const string QuitYes = Quit + "/" + Window + "/btnYes";

        // The family's screens.
        public const string Profiles = "ProfilesUI";
        public const string Parents = "ParentsUI";
        public const string Dashboard = "ParentsDashboard";
    }

    public static void Build(Scene scene)
    {
        scene.Background = Palette.Sky;

        var shell = scene.Create(Paths.Registry);
        var registry = shell.Add<UIHandler>();
        var back = shell.Add<BackButtonEvent>();
        scene.Create(Paths.Analytics).Add<MyAnalytics>();
        var build = scene.Create(Paths.BuildInfo).Add<ManifestInfo>();
        build.OnVersionUpdated = () => Log.Write($"Build {build.BuildVersion} ({build.CommitId})");

        scene.Create(Paths.Controls).Add<SoundPlayer>();
        var audio = scene.Create(Paths.Audio).Add(new AudioHandler
        {
            menuSounds = Assets.Clips(ShellResources.MenuTapFolder),
            tap_button = Assets.Clip(ShellResources.TapSound),
            popup = Assets.Clip(ShellResources.PopupSound),
        });
        var launcherObject = scene.Create(Paths.Launcher);
        var launcher = launcherObject.Add(new MiniGameController { sound = audio });
        launcherObject.Add<SoundPlayer>();

        var video = scene.Create(Paths.StoreLinks).Add<VideoUI>();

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
        back.qModal = scene.Roots.First(r => r.Name == Paths.LeaveQuestion);
        back.loading = scene.Roots.First(r => r.Name == Paths.Loading);
        back.helpModal = scene.Roots.First(r => r.Name == Paths.Help);
    }
}
