namespace Quillmere.Models;

/// <summary>One piece of the puzzle board: its name (its index as text), its home position and its screen object.</summary>
public sealed class Puzzle
{
    private readonly string name;
    private readonly Vector2 position;
    private readonly ScreenObject screenObject;

    /// <summary>Records the piece as it stands now: its world position, in the plane, is its home.</summary>
    public Puzzle(ScreenObject piece)
    {
        screenObject = piece;
        name = piece.Name;
        var p = piece.Position;
        position = new Vector2(p.X, p.Y);
    }

    public string GetName() => name;
    public Vector2 GetPosition() => position;
    public ScreenObject GetScreenObject() => screenObject;
}
