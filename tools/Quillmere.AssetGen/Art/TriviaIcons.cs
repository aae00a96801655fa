using Quillmere.AssetGen.Content;
using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>
/// The trivia answer icon sheets. A question ending in ":trivia_N" shows icons from sheet
/// "Trivia/trivia_N"; an answer ending in ":KK" shows picture KK of that sheet, so the index of a
/// name in these lists is the two-digit number an answer carries ("Castle:07").
/// </summary>
public static class TriviaIcons
{
    /// <summary>One picture of a sheet: its name (the answer's words), what kind of thing it shows, and its drawing.</summary>
    public sealed record Icon(string Name, AnswerKind Kind, Action<SKCanvas> Draw);

    /// <summary>Things of the Quillmere world.</summary>
    public static readonly IReadOnlyList<Icon> Sheet1 = new Icon[]
    {
        new("Crown", AnswerKind.Hat, PropDrawer.Crown), new("Ship", AnswerKind.Vehicle, PropDrawer.Ship), new("Star", AnswerKind.Sky, PropDrawer.Star),
        new("Moon", AnswerKind.Sky, PropDrawer.Moon), new("Dragon", AnswerKind.Animal, PropDrawer.Dragon), new("Apple", AnswerKind.Food, PropDrawer.Apple),
        new("Key", AnswerKind.Item, PropDrawer.Key), new("Castle", AnswerKind.Place, PropDrawer.Castle), new("Shell", AnswerKind.Item, PropDrawer.Shell),
        new("Flower", AnswerKind.Plant, PropDrawer.Flower), new("Bird", AnswerKind.Animal, PropDrawer.Bird), new("Boot", AnswerKind.Clothing, PropDrawer.Boot),
        new("Tree", AnswerKind.Plant, PropDrawer.Tree), new("Lantern", AnswerKind.Item, PropDrawer.Lantern), new("Cake", AnswerKind.Food, PropDrawer.Cake),
        new("Sun", AnswerKind.Sky, PropDrawer.Sun),
    };

    /// <summary>The characters' faces, then the things they carry.</summary>
    public static readonly IReadOnlyList<Icon> Sheet2 = new Icon[]
    {
        Face(Cast.Tavia), Face(Cast.Maelis), Face(Cast.Pipgorn), Face(Cast.Dashel), Face(Cast.Oriel),
        Face(Cast.Fenwick), Face(Cast.Grimvald), Face(Cast.Vexa),
        new("Skerrow", AnswerKind.Character, PropDrawer.Bird),
        new("Drelling", AnswerKind.Character, c => Placement.Refit(c, 0.74f, 0, 4, cc => CreatureDrawer.Drelling(cc))),
        Item("Spyglass", Accessory.Spyglass, -130, 10, 40), Item("Star wand", Accessory.StarWand, -145, 25, 25),
        Item("Lantern", Accessory.Lantern, -10, 90, 0), Item("Sword", Accessory.WoodenSword, -142, 26, 35),
        Item("Wrench", Accessory.Wrench, -126, 22, 35), Item("Flute", Accessory.Flute, -128, 22, 40),
    };

    /// <summary>Weather, sea and everyday things.</summary>
    public static readonly IReadOnlyList<Icon> Sheet3 = new Icon[]
    {
        new("Heart", AnswerKind.Shape, PropDrawer.HeartIcon), new("Rainbow", AnswerKind.Sky, PropDrawer.Rainbow), new("Cloud", AnswerKind.Sky, PropDrawer.CloudIcon),
        new("Umbrella", AnswerKind.Item, PropDrawer.Umbrella), new("Snowflake", AnswerKind.Sky, PropDrawer.Snowflake), new("Kite", AnswerKind.Toy, PropDrawer.Kite),
        new("Pie", AnswerKind.Food, PropDrawer.Pie), new("Fish", AnswerKind.Animal, PropDrawer.Fish), new("Anchor", AnswerKind.Item, PropDrawer.Anchor),
        new("Map", AnswerKind.Item, PropDrawer.Map), new("Lighthouse", AnswerKind.Place, PropDrawer.Lighthouse), new("Bell", AnswerKind.Instrument, PropDrawer.Bell),
        new("Drum", AnswerKind.Instrument, PropDrawer.Drum), new("Feather", AnswerKind.Item, PropDrawer.Feather), new("Firefly", AnswerKind.Bug, PropDrawer.Firefly),
        new("Teapot", AnswerKind.Item, PropDrawer.Teapot),
    };

    /// <summary>What the characters wear on their heads, each on a plain stand so a bandana or goggles read as worn.</summary>
    public static readonly IReadOnlyList<Icon> Sheet4 = new Icon[]
    {
        Hat("Crown", Cast.Maelis), Hat("Bandana", Cast.Tavia), Hat("Pointy hat", Cast.Pipgorn), Hat("Feather cap", Cast.Dashel),
        Hat("Goggles", Cast.Oriel), Hat("Leaf crown", Cast.Fenwick), Hat("Top hat", Cast.Grimvald), Hat("Witch hat", Cast.Vexa),
    };

    /// <summary>Colours as paint splashes, for children who cannot read the colour's name yet.</summary>
    public static readonly IReadOnlyList<Icon> Sheet5 = new Icon[]
    {
        Splash("Red", Palette.Red), Splash("Orange", Palette.Orange), Splash("Yellow", Palette.Sun), Splash("Green", Palette.Grass),
        Splash("Blue", Palette.Blue), Splash("Purple", Palette.Purple), Splash("Pink", Palette.Pink), Splash("Brown", Palette.WoodDark),
        Splash("White", Palette.White), Splash("Black", new SKColor(0x2A, 0x22, 0x30)),
    };

    /// <summary>Food.</summary>
    public static readonly IReadOnlyList<Icon> Sheet6 = new Icon[]
    {
        new("Pie", AnswerKind.Food, PropDrawer.Pie), new("Cake", AnswerKind.Food, PropDrawer.Cake), new("Apple", AnswerKind.Food, PropDrawer.Apple),
        new("Carrot", AnswerKind.Food, StoryProps.Carrot), new("Pumpkin", AnswerKind.Food, StoryProps.Pumpkin), new("Banana", AnswerKind.Food, StoryProps.Banana),
        new("Cheese", AnswerKind.Food, StoryProps.Cheese), new("Bread", AnswerKind.Food, StoryProps.Bread), new("Cookie", AnswerKind.Food, StoryProps.Cookie),
    };

    /// <summary>Animals, birds and bugs alike.</summary>
    public static readonly IReadOnlyList<Icon> Sheet7 = new Icon[]
    {
        new("Bird", AnswerKind.Animal, PropDrawer.Bird), new("Fish", AnswerKind.Animal, PropDrawer.Fish), new("Cat", AnswerKind.Animal, StoryProps.Cat),
        new("Frog", AnswerKind.Animal, StoryProps.Frog), new("Duck", AnswerKind.Animal, StoryProps.Duck), new("Owl", AnswerKind.Animal, StoryProps.Owl),
        new("Bee", AnswerKind.Animal, StoryProps.Bee), new("Snail", AnswerKind.Animal, StoryProps.Snail), new("Dragon", AnswerKind.Animal, PropDrawer.Dragon),
        new("Whale", AnswerKind.Animal, StoryProps.Whale), new("Bat", AnswerKind.Animal, c => SceneProps.Bat(c, 0, 0, 1.2f)),
    };

    /// <summary>Places of the films.</summary>
    public static readonly IReadOnlyList<Icon> Sheet8 = new Icon[]
    {
        new("Castle", AnswerKind.Place, PropDrawer.Castle), new("Crooked tower", AnswerKind.Place, StoryProps.CrookedTowerIcon),
        new("Lighthouse", AnswerKind.Place, PropDrawer.Lighthouse), new("Forest", AnswerKind.Place, StoryProps.Forest),
        new("Cave", AnswerKind.Place, StoryProps.Cave), new("Ship", AnswerKind.Place, PropDrawer.Ship),
        new("Sea", AnswerKind.Place, StoryProps.Sea), new("Mountain", AnswerKind.Place, StoryProps.MountainIcon),
    };

    /// <summary>Numbers one to six: the digit over as many dots, so counting works before reading.</summary>
    public static readonly IReadOnlyList<Icon> Sheet9 = new Icon[]
    {
        Count("One", 1), Count("Two", 2), Count("Three", 3), Count("Four", 4), Count("Five", 5), Count("Six", 6),
    };

    /// <summary>Sheet name ("trivia_1" …) to its icons. The game takes a sheet's name from the question's last 8 characters.</summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlyList<Icon>> Sheets = new Dictionary<string, IReadOnlyList<Icon>>
    {
        ["trivia_1"] = Sheet1, ["trivia_2"] = Sheet2, ["trivia_3"] = Sheet3, ["trivia_4"] = Sheet4, ["trivia_5"] = Sheet5,
        ["trivia_6"] = Sheet6, ["trivia_7"] = Sheet7, ["trivia_8"] = Sheet8, ["trivia_9"] = Sheet9,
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
    public static string Answer(string sheet, string name) => $"{Find(sheet, name).Name}:{Index(sheet, name):00}";

    /// <summary>What a named icon of a sheet shows.</summary>
    public static AnswerKind Kind(string sheet, string name) => Find(sheet, name).Kind;

    private static Icon Find(string sheet, string name)
    {
        var i = Index(sheet, name);
        if (i < 0) throw new ArgumentException($"no icon '{name}' in {sheet}", nameof(name));
        return Sheets[sheet][i];
    }

    private static Icon Face(CharacterLook look) => new(look.DisplayName, AnswerKind.Character, c =>
    {
        FitHead(c, look);
        FigureDrawer.Head(c, look);
    });

    private static Icon Hat(string name, CharacterLook look) => new(name, AnswerKind.Hat, c =>
    {
        FitHead(c, look);
        using var stand = FigureDrawer.HeadShape(look);
        Ink.Shape(c, stand, Palette.Lighten(Palette.Stone, 0.45f), 5, 0.1f, Palette.OutlineSoft);
        HeadwearDrawer.Draw(c, look);
    });

    private static Icon Splash(string name, SKColor colour) => new(name, AnswerKind.Colour, c =>
    {
        using var splash = Shapes.Blob(0, 4, 78, 70, name.Length * 7 + colour.Red, 0.16f, 9);
        Ink.Shadow(c, splash, 0, 5, 5, 0.2f);
        Ink.Glossy(c, splash, colour, 7, 0.4f);
        foreach (var (x, y, r) in new[] { (70f, -62f, 12f), (-76f, 60f, 9f) })
        {
            using var drop = Shapes.Circle(x, y, r);
            Ink.Glossy(c, drop, colour, 5, 0.4f);
        }
    });

    private static Icon Count(string name, int n) => new(name, AnswerKind.Number, c =>
    {
        using var digit = Lettering.TextPath(n.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 28, 120, Lettering.TitleFace);
        Ink.Stroke(c, digit, 12, Palette.Outline);
        Ink.Fill(c, digit, Palette.Lighten(Palette.Coral, 0.2f), Palette.Coral);
        for (var i = 0; i < n; i++)
        {
            using var dot = Shapes.Circle(-(n - 1) * 14 + i * 28, 70, 11);
            Ink.Glossy(c, dot, Palette.Blue, 4);
        }
    });

    /// <summary>Fits head, hair and hat into the icon box, whatever sticks out where.</summary>
    private static void FitHead(SKCanvas c, CharacterLook look)
    {
        var (left, top, right) = HeadExtent(look);
        const float bottom = 96;
        var scale = Math.Min(190f / (bottom - top), 190f / (right - left));
        c.Scale(scale);
        c.Translate(-(left + right) / 2f, -(top + bottom) / 2f);
    }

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
    private static Icon Item(string name, Accessory item, float top, float bottom, float tilt) => new(name, AnswerKind.Item, c =>
    {
        c.RotateDegrees(tilt);
        c.Scale((tilt == 0 ? 180f : 206f) / (bottom - top));
        AccessoryDrawer.Draw(c, item, 0, -(top + bottom) / 2f, 0);
    });
}
