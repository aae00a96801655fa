namespace Quillmere.Puzzle;

/// <summary>
/// When a piece is home: the place it moves to is its own home position. Positions are compared, not directions
/// from the board's centre, so a piece is never home on another cell that lies the same way from the centre.
/// </summary>
public static class PieceHome
{
    /// <summary>How close, in layout units, a piece must come to its home position to count as home.</summary>
    public const float Tolerance = 0.5f;

    /// <param name="home">The piece's home, in world units in the plane.</param>
    /// <param name="to">Where the piece goes, in the same units.</param>
    /// <param name="layoutUnitsPerWorldUnit">The scene's scale, so that the tolerance is the same on every scale.</param>
    public static bool Is(Vector2 home, Vector2 to, float layoutUnitsPerWorldUnit) =>
        Vector2.Distance(home, to) * layoutUnitsPerWorldUnit < Tolerance;
}
