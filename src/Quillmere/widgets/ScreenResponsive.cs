namespace Quillmere.Widgets;

/// <summary>A one-time layout fix for screens that are not 4:3: lifts the tab buttons and the vines.</summary>
public sealed class ScreenResponsive : Component
{
    private const int MaxDenominator = 10000;
    private static readonly Vector2 UpperRight = new(3f, -0.5160761f);
    private const float TabTop = 280f;
    private const float VinesY = 105f;
    private static readonly HashSet<string> TabButtons = ["BtnCharacters", "BtnShare", "BtnPlaytime", "BtnHome"];

    protected override void OnStart()
    {
        var (p, a) = AspectRatio(Screen.Width, Screen.Height);
        if (p == 4 || a == 3) return;
        Owner.OffsetMax = UpperRight;
        foreach (var image in Owner.GetAllInChildren<Image>())
        {
            var o = image.Owner;
            if (TabButtons.Contains(o.Name)) o.OffsetMax = new Vector2(o.OffsetMax.X, TabTop);
            else if (o.Name == "Vines") o.LocalPosition = new Vector3(o.OffsetMin.X, VinesY, 0);
        }
    }

    /// <summary>
    /// The ratio as p : a, with a the smallest whole number that makes width/height × a whole to two
    /// decimals (16:9, 4:3, 5:3). A ratio that never comes out whole counts as 4:3.
    /// </summary>
    public static (double P, int A) AspectRatio(int width, int height)
    {
        if (width <= 0 || height <= 0) return (4, 3);
        var r = width / (float)height;
        for (var a = 1; a <= MaxDenominator; a++)
        {
            double x = r * a;
            var p = Math.Round(x, 2);
            if (p == Math.Round(x)) return (p, a);
        }
        return (4, 3);
    }
}
