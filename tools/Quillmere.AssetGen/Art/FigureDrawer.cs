/*
 * Assembles a character by painting its parts from back to front around a head centred at the
 * origin, so callers place and scale the canvas themselves. Draw handles the body, limbs and item,
 * and calls Head, which can also be used alone and hands over to the hair, face and headwear
 * drawers. The look supplies shapes and colours, and the pose supplies hand positions, leg spread,
 * expression and what to leave out. Nothing is stored between calls, so the order of the calls in
 * Draw is the only thing that decides which part covers which.
 */
using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>
/// Builds a whole character from its <see cref="CharacterLook"/>: a big round head on a small
/// rounded body (storybook proportions), in head-local units with the head centre at the origin.
/// The figure spans about x -220…220 and y -280…330.
/// </summary>
public static class FigureDrawer
{
    private const float Line = 6.5f;
    private const float ShoulderY = 112;
    private const float ShoulderX = 58;

    /// <summary>The whole figure: cape and back hair, legs, body, arms, head, hat, item.</summary>
    public static void Draw(SKCanvas c, CharacterLook look, Pose pose)
    {
        if (look.Cape) Cape(c, look);
        // Long hair falls behind the body, so it has to be painted before the legs and torso.
        // Other styles leave their back hair to Head.
        if (look.Hair == HairStyle.Long) HairDrawer.Back(c, look);
        if (pose.Legs) Legs(c, look, pose.LegSpread);
        Body(c, look);
        Arm(c, look, -1, pose.LeftHand);
        // The flag stops Head from painting long back hair a second time, which would put it in
        // front of the torso.
        Head(c, look, pose.Face, pose.LookX, backHairDone: look.Hair == HairStyle.Long);
        // This arm follows the head so that a raised hand passes in front of the face; the other
        // arm, painted earlier, goes behind it.
        Arm(c, look, 1, pose.RightHand);
        // The item goes between the arm and the hand so that the hand appears to grip it. The hand
        // is drawn even when no item is held, because Arm does not paint it on this side.
        if (pose.HoldItem) AccessoryDrawer.Draw(c, look.Item, pose.RightHand.X, pose.RightHand.Y - 6, pose.ItemAngle);
        Hand(c, look, pose.RightHand);
    }

    /// <summary>The head alone with its hair, face and headwear (badges, icons, small figures).</summary>
    public static void Head(SKCanvas c, CharacterLook look, Expression face = Expression.Smile, float lookX = 0, bool backHairDone = false)
    {
        if (!backHairDone) HairDrawer.Back(c, look);
        // The ears come before the head so that the skin covers their inner part: at normal width
        // a round ear spans x 82 to 118 and the head ends at 104, so about 14 units stick out.
        Ears(c, look);
        using var head = HeadShape(look);
        Ink.Shape(c, head, look.Skin, Line, 0.12f);
        FaceDrawer.Draw(c, look, face, lookX);
        HairDrawer.Front(c, look);
        HeadwearDrawer.Draw(c, look);
    }

    /// <summary>
    /// Builds a new path on each call, which the caller must dispose. Width scales only x: at 1 the
    /// head spans x -104 to 104, at 1.1 about -114 to 114, and y stays at -96 to 92.
    /// </summary>
    public static SKPath HeadShape(CharacterLook look)
    {
        var w = look.HeadWidth;
        // Slightly fuller cheeks than a circle: chubby and friendly.
        var p = new SKPath();
        p.MoveTo(0, -96);
        p.CubicTo(62 * w, -96, 104 * w, -58, 104 * w, -2);
        p.CubicTo(104 * w, 58, 62 * w, 92, 0, 92);
        p.CubicTo(-62 * w, 92, -104 * w, 58, -104 * w, -2);
        p.CubicTo(-104 * w, -58, -62 * w, -96, 0, -96);
        p.Close();
        return p;
    }

    private static void Ears(SKCanvas c, CharacterLook look)
    {
        var w = look.HeadWidth;
        foreach (var s in new[] { -1, 1 })
        {
            // Each arm creates a fresh path, released by hand at the end of the pass. Ear
            // positions scale with head width so they stay attached to the sides of the head.
            SKPath ear = look.Ears switch
            {
                EarStyle.Pointy => Shapes.RoundedPolygon(new[] { Shapes.P(s * 88 * w, -20), Shapes.P(s * 150 * w, -54), Shapes.P(s * 96 * w, 34) }, 10),
                EarStyle.Big => Shapes.Ellipse(s * 106 * w, 8, 30, 38),
                _ => Shapes.Ellipse(s * 100 * w, 12, 18, 22),
            };
            Ink.Shape(c, ear, look.Skin, Line, 0.12f);
            using var inner = look.Ears == EarStyle.Big ? Shapes.Ellipse(s * 108 * w, 10, 15, 22) : Shapes.Ellipse(s * 102 * w, 12, 8, 11);
            Ink.Flat(c, inner, Palette.Alpha(Palette.Cheek, 0.35f));
            ear.Dispose();
        }
    }

    private static void Cape(SKCanvas c, CharacterLook look)
    {
        var col = look.CapeColor ?? Palette.Red;
        using var cape = Shapes.Path("M -62 100 C -110 180 -140 260 -128 300 Q 0 326 128 300 C 140 260 110 180 62 100 Z");
        Ink.Shape(c, cape, col, Line);
    }

    private static void Legs(SKCanvas c, CharacterLook look, float spread)
    {
        // Overalls take their trouser colour from Clothes to match the bib that Body draws; other
        // outfits use a darkened trim.
        var pants = look.Outfit == Outfit.Overalls ? look.Clothes : Palette.Darken(look.Trim, 0.15f);
        var shoe = look.Villain ? Palette.Outline : Palette.WoodDark;
        foreach (var s in new[] { -1, 1 })
        {
            // Spread moves only the feet, since the hips stay at x ±28: a spread of 10 puts the
            // ankles at ±44 and the shoe centres at ±52.
            var footX = s * (34 + spread);
            // A gown skips the legs but keeps the shoes; Body paints the skirt later, over their
            // tops.
            if (look.Outfit != Outfit.Gown)
            {
                using var leg = Shapes.Capsule(s * 28, 220, footX, 284, 20);
                Ink.Shape(c, leg, pants, Line);
            }
            using var foot = Shapes.Ellipse(footX + s * 8, 300, 32, 18);
            Ink.Glossy(c, foot, shoe, Line, 0.35f);
        }
    }

    private static void Body(SKCanvas c, CharacterLook look)
    {
        var cloth = look.Clothes;
        if (look.Outfit == Outfit.Gown)
        {
            using var skirt = Shapes.Path("M -54 170 C -110 220 -150 280 -150 296 Q -100 318 -50 304 Q 0 322 50 304 Q 100 318 150 296 C 150 280 110 220 54 170 Z");
            Ink.Shape(c, skirt, cloth, Line);
            using var hem = Shapes.Path("M -136 288 Q -100 304 -50 292 Q 0 308 50 292 Q 100 304 136 288");
            Ink.Stroke(c, hem, 9, Palette.Alpha(look.Trim, 0.9f));
            // Five sparkles, 40 apart from x -80 to 80, alternate between y 238 and 260 to make a
            // zigzag.
            for (var i = 0; i < 5; i++)
            {
                using var sp = Shapes.Sparkle(-80 + i * 40, 238 + (i % 2) * 22, 9);
                Ink.Flat(c, sp, Palette.Alpha(Palette.White, 0.8f));
            }
        }

        using var torso = Shapes.Path("M -52 92 C -70 130 -80 190 -74 226 Q 0 246 74 226 C 80 190 70 130 52 92 Z");
        // A gown uses a bodice instead of the torso path and leaves here. The sash, from y 160 to
        // 180, covers the skirt's top edge at 170.
        if (look.Outfit == Outfit.Gown)
        {
            using var bodice = Shapes.RoundRect(-56, 92, 112, 96, 40);
            Ink.Shape(c, bodice, cloth, Line);
            using var sash = Shapes.RoundRect(-60, 160, 120, 20, 10);
            Ink.Shape(c, sash, look.Trim, Line - 1);
            return;
        }

        // Overalls swap the colour roles: Trim becomes the shirt and Clothes the bib. Arm and Legs
        // make the same choice, so all three must change together or sleeves and trousers will no
        // longer match.
        var shirt = look.Outfit == Outfit.Overalls ? look.Trim : cloth;
        Ink.Shape(c, torso, shirt, Line);
        if (look.Outfit == Outfit.Overalls)
        {
            using var bib = Shapes.Path("M -40 140 L 40 140 L 70 228 Q 0 244 -70 228 Z");
            Ink.Shape(c, bib, cloth, Line);
            foreach (var s in new[] { -1, 1 })
            {
                Ink.Rod(c, s * 36, 142, s * 46, 96, 12, 6, cloth);
                using var button = Shapes.Circle(s * 30, 152, 6);
                Ink.Glossy(c, button, Palette.Gold, 3);
            }
            using var pocket = Shapes.RoundRect(-22, 170, 44, 30, 10);
            Ink.Stroke(c, pocket, 4, Palette.Darken(cloth, 0.3f));
            return;
        }

        // Tunic: a collar in the trim colour and a belt with a buckle.
        using var collar = Shapes.Path("M -40 96 Q 0 150 40 96 Q 0 118 -40 96 Z");
        Ink.Shape(c, collar, look.Trim, Line - 1.5f);
        using var belt = Shapes.RoundRect(-76, 194, 152, 22, 8);
        Ink.Shape(c, belt, look.Villain ? Palette.Outline : Palette.WoodDark, Line - 1.5f);
        using var buckle = Shapes.RoundRect(-14, 191, 28, 28, 6);
        Ink.Glossy(c, buckle, Palette.Gold, 4);
        // A stripe in the cloth's own colour would not stand out, so it is drawn only when the
        // trim differs.
        if (look.Trim != cloth)
        {
            using var stripe = Shapes.Path("M -70 170 Q 0 182 70 170");
            Ink.Stroke(c, stripe, 7, Palette.Alpha(look.Trim, 0.7f));
        }
    }

    private static void Arm(SKCanvas c, CharacterLook look, int side, SKPoint hand)
    {
        var sleeve = look.Outfit == Outfit.Overalls ? look.Trim : look.Clothes;
        using var arm = Shapes.Capsule(side * ShoulderX, ShoulderY, hand.X, hand.Y, 17);
        Ink.Shape(c, arm, sleeve, Line);
        // Only the -x hand is finished here. Draw paints the other one itself, after the item.
        if (side < 0) Hand(c, look, hand);
    }

    private static void Hand(SKCanvas c, CharacterLook look, SKPoint hand)
    {
        using var h = Shapes.Circle(hand.X, hand.Y, 19);
        Ink.Shape(c, h, look.Skin, Line, 0.12f);
    }
}
