/*
 * Builds one still scene for judging the window's drawing by eye or from a screenshot. Build is
 * the scene's registered builder: it stretches a root object and lets four methods each fill a
 * region of it, with pictures along the top, clips and wrapped text in the middle, and alignments
 * and turned text at the bottom. Small helpers create an object with a place and a size, add one
 * Image or Text and return that component, so callers can change it further or reach its object
 * through Owner.
 */
using System.Numerics;
using Quillmere.Platform;
using Quillmere.Platform.Core;
using Quillmere.Platform.UI;

namespace Quillmere.WindowCheck;

/// <summary>
/// A scene with one of everything the window draws: pictures upright, turned about z, half-turned and
/// partly turned about y, a sheet picture, alpha tints, rounded panels, shadows, nested clips, wrapped and
/// outlined text, the nine alignments and a character outside Latin-1.
/// </summary>
public static class DrawingShowcase
{
    public const string SceneName = "Showcase";

    /// <summary>
    /// The default text colour that Label sets; the outlined title replaces it afterwards.
    /// </summary>
    private static readonly Color Ink = new(0.18f, 0.13f, 0.3f);

    public static void Build(Scene scene)
    {
        scene.Background = new Color(0.96f, 0.93f, 0.85f);
        var root = scene.Create("Showcase");
        root.Stretch();

        Pictures(root);
        Clips(root);
        Texts(root);
        Alignments(root);
    }

    /// <summary>
    /// The parent is given to the constructor, so the object belongs to the tree before its place
    /// and size are set.
    /// </summary>
    private static ScreenObject Node(ScreenObject parent, string name, Vector2 at, Vector2 size) =>
        new(name, parent) { AnchoredPosition = at, SizeDelta = size };

    /// <summary>
    /// PreserveAspect keeps the picture's own proportions, so the size given here is a frame to fit
    /// into, not the exact drawn size.
    /// </summary>
    private static Image Picture(ScreenObject parent, string name, string path, Vector2 at, Vector2 size, Vector3 euler)
    {
        var o = Node(parent, name, at, size);
        o.LocalEulerAngles = euler;
        var img = o.Add<Image>();
        img.Picture = Assets.Picture(path);
        img.PreserveAspect = true;
        return img;
    }

    private static Text Label(ScreenObject parent, string name, string content, Vector2 at, Vector2 size, float fontSize,
        FontFace font = FontFace.Body, TextAlign align = TextAlign.Center)
    {
        var t = Node(parent, name, at, size).Add<Text>();
        t.Content = content;
        t.FontSize = fontSize;
        t.Font = font;
        t.Alignment = align;
        t.Color = Ink;
        return t;
    }

    /// <summary>
    /// Sets no Picture: a panel is an Image with just a colour and a corner radius.
    /// </summary>
    private static Image Panel(ScreenObject parent, string name, Vector2 at, Vector2 size, Color color, float radius = 0)
    {
        var img = Node(parent, name, at, size).Add<Image>();
        img.Color = color;
        img.CornerRadius = radius;
        return img;
    }

    private static void Pictures(ScreenObject root)
    {
        var row = new (string Name, Vector3 Euler, string Caption)[]
        {
            ("Upright", Vector3.Zero, "upright + shadow"),
            ("TurnedZ", new Vector3(0, 0, 30), "30° about z"),
            ("HalfTurnY", new Vector3(0, 180, 0), "180° about y"),
            ("TurnedY", new Vector3(0, 60, 0), "60° about y"),
        };
        for (var i = 0; i < row.Length; i++)
        {
            // Columns stand 380 apart, at -780, -400, -20 and 360. The 330 wide pictures and 360
            // wide captions leave a gap between neighbours, and the sheet picture at 800 takes the
            // fifth column.
            var x = -780 + i * 380;
            var img = Picture(root, row[i].Name, "Characters/Fenwick", new Vector2(x, 470), new Vector2(330, 420), row[i].Euler);
            // Just the upright picture gets a shadow, as its caption says, so the turned ones show
            // their rotation alone.
            if (i == 0) img.Owner.Add<Shadow>().Offset = new Vector2(18, -22);
            Label(root, row[i].Name + "Caption", row[i].Caption, new Vector2(x, 225), new Vector2(360, 60), 38);
        }
        // A sheet picture over a rounded panel, at half alpha.
        Panel(root, "SheetPanel", new Vector2(800, 470), new Vector2(300, 300), new Color(0.35f, 0.6f, 0.9f), 60).Owner.Add<Shadow>();
        var sheet = Assets.Sheet("Trivia/trivia_1");
        var icon = Node(root, "SheetIcon", new Vector2(800, 470), new Vector2(260, 260)).Add<Image>();
        // Cell 1 is the second one of the sheet, so a wrong offset into the texture would show. A
        // sheet with fewer than two cells leaves the icon without a picture instead of failing on
        // the index.
        icon.Picture = sheet.Length > 1 ? sheet[1] : null;
        icon.Color = new Color(1, 1, 1, 0.5f);
        Label(root, "SheetCaption", "sheet cell, alpha 0.5", new Vector2(800, 225), new Vector2(420, 60), 38);
    }

    private static void Clips(ScreenObject root)
    {
        // Outer clip: a picture larger than it is cut at its edges.
        var outer = Panel(root, "Clip", new Vector2(-620, -60), new Vector2(560, 360), new Color(0.98f, 0.8f, 0.35f), 0).Owner;
        // The container goes on the panel's own object, and what is to be cut must be created as
        // its child.
        outer.Add<ClipContainer>();
        Picture(outer, "Cut", "Characters/Dashel", new Vector2(-120, -60), new Vector2(600, 600), Vector3.Zero);
        // Inner clip reaching out of the outer one: only where both overlap is drawn.
        var inner = Panel(outer, "InnerClip", new Vector2(230, 120), new Vector2(300, 300), new Color(0.4f, 0.75f, 0.45f, 0.85f)).Owner;
        inner.Add<ClipContainer>();
        // Far larger than both clips and half transparent, so it tints exactly the area that the
        // two leave open; colour beyond that area means a clip isn't applied.
        Panel(inner, "Flood", Vector2.Zero, new Vector2(2000, 2000), new Color(0.85f, 0.25f, 0.3f, 0.6f));
        Label(inner, "Clipped", "clipped clipped clipped clipped clipped", new Vector2(0, -40), new Vector2(700, 80), 48);
        // A child of the root, not of the clip, since it lies below the clip's edge and would be
        // cut away.
        Label(root, "ClipCaption", "nested clips", new Vector2(-620, -290), new Vector2(560, 60), 38);
    }

    private static void Texts(ScreenObject root)
    {
        var box = Panel(root, "TextBox", new Vector2(450, -60), new Vector2(1000, 380), Color.White, 30).Owner;
        box.Add<Shadow>();
        // The text has a forced break, quotes and arrows. The arrow is not in the starting glyph
        // set, so it appears a frame after it is first asked for; a screenshot of the first frame
        // would miss it.
        var para = Label(box, "Paragraph",
            "Word wrapping keeps whole words together inside the rectangle, however long the sentence grows.\nA line break starts a new line. Grüße – “quotes” → arrows.",
            new Vector2(0, 40), new Vector2(940, 260), 50, FontFace.Body, TextAlign.TopLeft);
        para.LineSpacing = 1.15f;
        var title = Label(box, "Outlined", "Title face, outlined", new Vector2(0, -135), new Vector2(940, 90), 72, FontFace.Title);
        title.Color = new Color(1f, 0.85f, 0.3f);
        // The outline belongs to the Text itself, while the box's shadow is a component of its
        // own.
        title.OutlineWidth = 4;
    }

    private static void Alignments(ScreenObject root)
    {
        var box = Panel(root, "AlignBox", new Vector2(-420, -540), new Vector2(1000, 300), new Color(0.85f, 0.9f, 1f), 20).Owner;
        // The probe sits on this box, so pointer events that reach the box are logged along with
        // keys and screen size.
        box.Add<InputProbe>();
        // The labels for all alignments fill the same box and are kept apart by their alignment
        // alone. Each shows its own name, so a misplaced one can be read off the picture.
        foreach (var align in Enum.GetValues<TextAlign>())
        {
            var t = new ScreenObject(align.ToString(), box).Add<Text>();
            // The margins keep the text off the box's edges and rounded corners.
            t.Owner.Stretch(16, 8, 16, 8);
            t.Content = align.ToString();
            t.FontSize = 40;
            t.Font = FontFace.BodyBold;
            t.Alignment = align;
            t.Color = Ink;
        }
        var turned = Label(root, "TurnedText", "text turns too", new Vector2(560, -540), new Vector2(600, 100), 60, FontFace.Title);
        turned.Owner.LocalEulerAngles = new Vector3(0, 0, -12);
        turned.Owner.Add<Shadow>();
    }
}
