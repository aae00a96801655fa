namespace Quillmere.Platform.Raylib.Hosting;

/// <summary>A rectangle on the desktop in screen coordinates: a window's inside, or a monitor.</summary>
public readonly record struct WindowRect(int X, int Y, int Width, int Height)
{
    public bool Contains(WindowRect inner) =>
        inner.X >= X && inner.Y >= Y && inner.X + inner.Width <= X + Width && inner.Y + inner.Height <= Y + Height;
}
