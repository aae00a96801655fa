using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>
/// Where the hands are (head-local units, head centre at the origin), how the item in the right hand
/// is tilted, whether legs show, and the face. Hand points far from the shoulder stretch the arm.
/// </summary>
public sealed record Pose(SKPoint LeftHand, SKPoint RightHand, float ItemAngle = -35, bool Legs = true,
    Expression Face = Expression.Smile, float LookX = 0, bool HoldItem = true, float LegSpread = 0)
{
    public static readonly Pose Stand = new(new SKPoint(-92, 196), new SKPoint(104, 168), 28);
    public static readonly Pose Portrait = new(new SKPoint(-96, 200), new SKPoint(112, 162), 30);
    public static readonly Pose Wave = new(new SKPoint(-130, 20), new SKPoint(104, 168), 28, true, Expression.Grin);
    public static readonly Pose Cheer = new(new SKPoint(-120, 10), new SKPoint(120, 10), -10, true, Expression.Grin, 0, false);
    public static readonly Pose Climb = new(new SKPoint(-96, -40), new SKPoint(92, 0), 0, true, Expression.Grin, 0.6f, false, 10);
    public static readonly Pose Carry = new(new SKPoint(-60, 170), new SKPoint(60, 170), 0, true, Expression.Grin, 0, false);
    public static readonly Pose Reach = new(new SKPoint(-92, 196), new SKPoint(130, 40), 0, true, Expression.Grin, 0.8f, false);
    public static readonly Pose Point = new(new SKPoint(-92, 196), new SKPoint(140, 100), 0, true, Expression.Grin, 1, false, 16);
    public static readonly Pose Sneak = new(new SKPoint(-110, 120), new SKPoint(110, 120), -20, true, Expression.Smile, 1, false, 20);
}
