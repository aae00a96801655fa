namespace Quillmere.Scenes;

/// <summary>Small builders for scene objects, so that scene code reads as a list of what is on screen.</summary>
public static class Ui
{
    /// <summary>
    /// The name of the object at a path: its last segment. A builder names what a controller finds by path with it, so
    /// that both read the one constant.
    /// </summary>
    public static string Leaf(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>A root screen that covers the whole canvas.</summary>
    public static ScreenObject Screen(Scene scene, string name)
    {
        var o = scene.Create(name);
        o.Stretch();
        return o;
    }

    /// <summary>An empty object centred at a position (layout units from the parent's centre).</summary>
    public static ScreenObject Node(ScreenObject parent, string name, Vector2 position, Vector2 size)
    {
        var o = new ScreenObject(name, parent) { SizeDelta = size, AnchoredPosition = position };
        return o;
    }

    /// <summary>An object stretched over its parent.</summary>
    public static ScreenObject Fill(ScreenObject parent, string name)
    {
        var o = new ScreenObject(name, parent);
        o.Stretch();
        return o;
    }

    public static Image Picture(ScreenObject parent, string name, string? picture, Vector2 position, Vector2 size,
        Color? color = null, bool preserveAspect = true)
    {
        var img = Node(parent, name, position, size).Add<Image>();
        img.Picture = picture == null ? null : Assets.Picture(picture);
        img.Color = color ?? Color.White;
        img.PreserveAspect = preserveAspect;
        return img;
    }

    /// <summary>A plain-colour backdrop over the whole parent.</summary>
    public static Image Backdrop(ScreenObject parent, string name, Color color, string? picture = null)
    {
        var img = Fill(parent, name).Add<Image>();
        img.Color = color;
        img.Picture = picture == null ? null : Assets.Picture(picture);
        return img;
    }

    /// <summary>A full-parent picture shown in its own colours; the plain colour stands in while it is missing.</summary>
    public static Image Scenery(ScreenObject parent, string name, string picture, Color fallback)
    {
        var img = Backdrop(parent, name, fallback, picture);
        if (img.Picture != null) img.Color = Color.White;
        return img;
    }

    public static Text Label(ScreenObject parent, string name, string content, Vector2 position, Vector2 size,
        float fontSize = 56, Color? color = null, FontFace font = FontFace.Body, TextAlign align = TextAlign.Center)
    {
        var t = Node(parent, name, position, size).Add<Text>();
        t.Content = content;
        t.FontSize = fontSize;
        t.Color = color ?? Palette.Ink;
        t.Font = font;
        t.Alignment = align;
        return t;
    }

    /// <summary>
    /// A button with a picture (or a rounded colour face) and an optional label; without a tap action the
    /// controller that owns it adds its listeners.
    /// </summary>
    public static Button Button(ScreenObject parent, string name, Vector2 position, Vector2 size, Action? onClick,
        string? picture = null, string? label = null, Color? face = null, float fontSize = 64)
    {
        var img = Picture(parent, name, picture, position, size, face ?? (picture == null ? Palette.Sunshine : Color.White));
        if (picture == null) img.CornerRadius = Math.Min(size.X, size.Y) * 0.3f;
        var o = img.Owner;
        o.Add<Shadow>();
        var b = o.Add<Button>();
        if (onClick != null) b.OnClick.Add(onClick);
        if (label != null) Label(o, "Label", label, Vector2.Zero, size, fontSize, Palette.Ink, FontFace.Title);
        return b;
    }
}
