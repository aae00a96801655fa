namespace Quillmere.Platform.UI;

/// <summary>
/// A rectangle of texture coordinates, as fractions from the top-left corner: (U0, V0) at the top-left,
/// (U1, V1) at the bottom-right.
/// </summary>
public readonly record struct UvRect(float U0, float V0, float U1, float V1)
{
    public static readonly UvRect Full = new(0, 0, 1, 1);

    public float Width => U1 - U0;
    public float Height => V1 - V0;
}
