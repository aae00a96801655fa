using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>
/// The trivia answer icon sheets. A question ending in ":trivia_N" shows icons from sheet
/// "Trivia/trivia_N"; an answer ending in ":KK" shows picture KK of that sheet, so the index of a
/// name in these lists is the two-digit number an answer carries ("Castle:07").
/// </summary>
public static class TriviaIcons
{
    public sealed record Icon(string Name, Action<SKCanvas> Draw);

    /// <summary>Things of the Quillmere world.</summary>
    public static readonly IReadOnlyList<Icon> Sheet1 = new Icon[]
    {
        new("Crown", PropDrawer.Crown), new("Ship", PropDrawer.Ship), new("Star", PropDrawer.Star),
        new("Moon", PropDrawer.Moon), new("Dragon", PropDrawer.Dragon), new("Apple", PropDrawer.Apple),
        new("Key", PropDrawer.Key), new("Castle", PropDrawer.Castle), new("Shell", PropDrawer.Shell),
        new("Flower", PropDrawer.Flower), new("Bird", PropDrawer.Bird), new("Boot", PropDrawer.Boot),
        new("Tree", PropDrawer.Tree), new("Lantern", PropDrawer.Lantern), new("Cake", PropDrawer.Cake),
        new("Sun", PropDrawer.Sun),
    };

    /// <summary>The characters' faces, then the things they carry.</summary>
    public static readonly IReadOnlyList<Icon> Sheet2 = new Icon[]
    {
        Face(Cast.Tavia), Face(Cast.Maelis), Face(Cast.Pipgorn), Face(Cast.Dashel), Face(Cast.Oriel),
        Face(Cast.Fenwick), Face(Cast.Grimvald), Face(Cast.Vexa),
        new("Skerrow", c => { c.Scale(0.64f); c.Translate(11, 9); CreatureDrawer.Skerrow(c); }),
        new("Drelling", c => { c.Scale(0.74f); c.Translate(0, 4); CreatureDrawer.Drelling(c); }),
        Item("Spyglass", Accessory.Spyglass, -130, 10, 40), Item("Star wand", Accessory.StarWand, -145, 25, 25),
        Item("Lantern", Accessory.Lantern, -10, 90, 0), Item("Sword", Accessory.WoodenSword, -142, 26, 35),
        Item("Wrench", Accessory.Wrench, -126, 22, 35), Item("Flute", Accessory.Flute, -128, 22, 40),
    };

    /// <summary>Weather, sea and everyday things.</summary>
    public static readonly IReadOnlyList<Icon> Sheet3 = new Icon[]
    {
        new("Heart", PropDrawer.HeartIcon), new("Rainbow", PropDrawer.Rainbow), new("Cloud", PropDrawer.CloudIcon),
        new("Umbrella", PropDrawer.Umbrella), new("Snowflake", PropDrawer.Snowflake), new("Kite", PropDrawer.Kite),
        new("Pie", PropDrawer.Pie), new("Fish", PropDrawer.Fish), new("Anchor", PropDrawer.Anchor),
        new("Map", PropDrawer.Map), new("Lighthouse", PropDrawer.Lighthouse), new("Bell", PropDrawer.Bell),
        new("Drum", PropDrawer.Drum), new("Feather", PropDrawer.Feather), new("Firefly", PropDrawer.Firefly),
        new("Teapot", PropDrawer.Teapot),
    };

    /// <summary>Sheet name ("trivia_1" …) to its icons.</summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlyList<Icon>> Sheets = new Dictionary<string, IReadOnlyList<Icon>>
    {
        ["trivia_1"] = Sheet1, ["trivia_2"] = Sheet2, ["trivia_3"] = Sheet3,
    };

    /// <summary>The picture index of a named icon in a sheet, or -1.</summary>
    public static int Index(string sheet, string name)
    {
        if (!Sheets.TryGetValue(sheet, out var icons)) return -1;
        for (var i = 0; i < icons.Count; i++)
            if (string.Equals(icons[i].Name, name, StringComparison.OrdinalIgnoreCase)) return i;
        return -1;
    }

    /// <summary>An answer text for an icon question: "Castle:07".</summary>
    public static string Answer(string sheet, string name)
    {
        var i = Index(sheet, name);
        if (i < 0) throw new ArgumentException($"no icon '{name}' in {sheet}", nameof(name));
        return $"{Sheets[sheet][i].Name}:{i:00}";
    }

    private static Icon Face(CharacterLook look) => new(look.DisplayName, c =>
    {
        // Fit head, hair and hat into the icon box, whatever sticks out where.
        var (left, top, right) = HeadExtent(look);
        const float bottom = 96;
        var scale = Math.Min(190f / (bottom - top), 190f / (right - left));
        c.Scale(scale);
        c.Translate(-(left + right) / 2f, -(top + bottom) / 2f);
        FigureDrawer.Head(c, look);
    });

    /// <summary>How far a head with its hair and hat reaches left, up and right, in head units.</summary>
    private static (float left, float top, float right) HeadExtent(CharacterLook look)
    {
        var w = look.HeadWidth;
        float top = look.Hat switch
        {
            Headwear.PointyHat => 280, Headwear.WitchHat => 284, Headwear.TopHat => 250, Headwear.FeatherCap => 190,
            Headwear.Crown => 176, _ => look.Hair == HairStyle.Buns ? 122 : 110,
        };
        float right = look.Hair == HairStyle.Ponytail ? 196 * w : look.Hat == Headwear.FeatherCap ? 212 : look.Hat == Headwear.WitchHat ? 150 * w : 126 * w;
        float left = look.Hat == Headwear.Bandana ? 166 * w : look.Hat == Headwear.WitchHat ? 150 * w : 126 * w;
        if (look.Ears == EarStyle.Pointy) { left = Math.Max(left, 154 * w); right = Math.Max(right, 154 * w); }
        if (look.Ears == EarStyle.Big) { left = Math.Max(left, 140 * w); right = Math.Max(right, 140 * w); }
        return (-left, -top, right);
    }

    /// <summary>A hand-held item, scaled so its length (from <paramref name="top"/> to <paramref name="bottom"/>) fills the box.</summary>
    private static Icon Item(string name, Accessory item, float top, float bottom, float tilt) => new(name, c =>
    {
        c.RotateDegrees(tilt);
        c.Scale((tilt == 0 ? 180f : 206f) / (bottom - top));
        AccessoryDrawer.Draw(c, item, 0, -(top + bottom) / 2f, 0);
    });
}
