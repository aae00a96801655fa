using L = Quillmere.Scenes.Main.MainLayout;
using P = Quillmere.Scenes.MainScene.Paths;

namespace Quillmere.Scenes.Main;

/// <summary>
/// What the menu scene's parts share while they are built: the controllers they bind to, and builders for
/// controls that always have their tap sound.
/// </summary>
public sealed class MainKit(Scene scene, UIHandler registry, AudioHandler audio, MiniGameController launcher, VideoUI video)
{
    public Scene Scene { get; } = scene;
    public UIHandler Registry { get; } = registry;
    public AudioHandler Audio { get; } = audio;
    public MiniGameController Launcher { get; } = launcher;
    public VideoUI Video { get; } = video;

    /// <summary>The tab toggles in tab order, once the tab bar is built.</summary>
    public Toggle[] Tabs { get; set; } = [];

    /// <summary>The profile picker, the parents' corner and the dashboard, once they are built.</summary>
    public Family.ProfilesUI? Profiles { get; set; }
    public Family.ParentsUI? Parents { get; set; }
    public Family.ParentsDashboard? Dashboard { get; set; }

    /// <summary>What shows the chosen film in the store confirmation, once that is built.</summary>
    public FilmCard? FilmCard { get; set; }

    public static Button Button(ScreenObject parent, string name, Vector2 position, Vector2 size, Action? onClick,
        string? picture = null, string? label = null, Color? face = null, float fontSize = L.LabelSize)
    {
        var b = Ui.Button(parent, name, position, size, onClick, picture, label, face, fontSize);
        b.Owner.Add<TapSound>();
        return b;
    }

    /// <summary>A picture that can be pressed; the controller that owns it adds the listeners.</summary>
    public static Button PictureButton(ScreenObject parent, string name, Vector2 position, Vector2 size, string picture) =>
        Button(parent, name, position, size, null, picture);

    /// <summary>A round picture button with a word under it, both large.</summary>
    public static Button RoundButton(ScreenObject parent, string name, Vector2 position, Vector2 size, string picture,
        Action onClick, string? caption = null)
    {
        var b = Button(parent, name, position, size, onClick, picture);
        if (caption != null) Caption(b.Owner, caption);
        return b;
    }

    /// <summary>A word under a button on a light window.</summary>
    public static Text Caption(ScreenObject button, string caption) =>
        Ui.Label(button, "Caption", caption, new Vector2(0, -button.Size.Y / 2 - 55),
            new Vector2(button.Size.X + 300, 110), L.LabelSize, Palette.Ink, FontFace.Title);

    /// <summary>A star over a logo, smaller than full size so that its pops show.</summary>
    public static void LogoStar(ScreenObject logo, string name, string picture, Vector2 position)
    {
        var img = Ui.Picture(logo, name, picture, position, new Vector2(180, 180));
        img.RaycastTarget = false;
        img.Owner.LocalScale = new Vector3(L.StarRestScale, L.StarRestScale, 1);
    }

    /// <summary>A modal root: a dimmed full screen that takes every tap, with a window in the middle.</summary>
    public ScreenObject Modal(string name, string windowPicture, out ScreenObject window, Vector2? size = null, float? dim = null)
    {
        var root = Ui.Screen(Scene, name);
        Ui.Backdrop(root, "Dim", dim is { } alpha ? Palette.Shade.WithAlpha(alpha) : Palette.Shade);
        window = Ui.Picture(root, P.Window, windowPicture, L.WindowPosition, size ?? L.WindowSize).Owner;
        return root;
    }

    public static Text Title(ScreenObject parent, string text, Vector2 position, float width = 1500) =>
        Outlined(Ui.Label(parent, "Title", text, position, new Vector2(width, 170), L.TitleSize, Color.White, FontFace.Title));

    public static Text Heading(ScreenObject parent, string name, string text, Vector2 position, float width = 1000) =>
        Ui.Label(parent, name, text, position, new Vector2(width, 130), L.HeadingSize, Palette.Ink, FontFace.Title);

    public static Text Body(ScreenObject parent, string name, string text, Vector2 position, Vector2 size,
        TextAlign align = TextAlign.Center) =>
        Ui.Label(parent, name, text, position, size, L.BodySize, Palette.Ink, FontFace.Body, align);

    public static Text Outlined(Text t)
    {
        t.OutlineWidth = L.TitleOutline;
        return t;
    }

    /// <summary>The round close button in a window's top-right corner (a window picture drawn larger: at that corner).</summary>
    public static Button CloseButton(ScreenObject window, Action onClick, Vector2? position = null)
    {
        var size = window.Size;
        return Button(window, "BtnClose", position ?? new Vector2(size.X / 2 - 60, size.Y / 2 - 60), L.CloseSize, onClick,
            "UI/btn_close");
    }
}
