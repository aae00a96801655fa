using System.Numerics;
using Quillmere.Platform.Input;
using Quillmere.Platform.Raylib.Drawing;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quillmere.Platform.Raylib.Input;

/// <summary>Reads the window's mouse, touch points and keys into the engine's input frame.</summary>
internal static class InputReader
{
    /// <summary>
    /// Left and right variants share one engine key, so either Alt counts as Alt. Enter and F11 do
    /// not repeat; holding them would otherwise flip fullscreen again and again.
    /// </summary>
    private static readonly (KeyboardKey Raylib, Key Engine, bool Repeats)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape, false),
        (KeyboardKey.Enter, Key.Enter, false),
        (KeyboardKey.KpEnter, Key.Enter, false),
        (KeyboardKey.Backspace, Key.Backspace, true),
        (KeyboardKey.Tab, Key.Tab, true),
        (KeyboardKey.F11, Key.F11, false),
        (KeyboardKey.Space, Key.Space, false),
        (KeyboardKey.Up, Key.Up, true),
        (KeyboardKey.Down, Key.Down, true),
        (KeyboardKey.Left, Key.Left, true),
        (KeyboardKey.Right, Key.Right, true),
        (KeyboardKey.LeftShift, Key.Shift, false),
        (KeyboardKey.RightShift, Key.Shift, false),
        (KeyboardKey.LeftControl, Key.Control, false),
        (KeyboardKey.RightControl, Key.Control, false),
        (KeyboardKey.LeftAlt, Key.Alt, false),
        (KeyboardKey.RightAlt, Key.Alt, false),
    ];

    public static void Read(InputFrame frame, CanvasViewport viewport)
    {
        PointerEvents.TakeInto(frame, viewport);
        var left = RL.IsMouseButtonDown(MouseButton.Left);
        var right = RL.IsMouseButtonDown(MouseButton.Right);
        var shift = RL.IsKeyDown(KeyboardKey.LeftShift) || RL.IsKeyDown(KeyboardKey.RightShift);
        var touches = RL.GetTouchPointCount();
        frame.TouchCount = FingerCount.From(left, right, shift, touches);

        var mouseDown = left || right;
        var pixel = touches > 0 && !mouseDown ? Centroid(touches) : RL.GetMousePosition();
        // A press that leaves the window goes on (the drag follows); a free pointer outside it is nowhere.
        var inside = RL.IsCursorOnScreen() || mouseDown || touches > 0;
        frame.Pointer = inside ? viewport.ToLayout(pixel) : null;

        frame.KeysDown.Clear();
        foreach (var (raylib, engine, repeats) in Keys)
        {
            if (RL.IsKeyDown(raylib)) frame.KeysDown.Add(engine);
            if (RL.IsKeyPressed(raylib) || (repeats && RL.IsKeyPressedRepeat(raylib))) frame.KeysPressed.Add(engine);
        }
        // Raylib queues the keys that went down as they came, so a key pressed and let go within a frame counts too.
        for (var k = RL.GetKeyPressed(); k != 0; k = RL.GetKeyPressed())
            if (EngineKey((KeyboardKey)k) is { } key) frame.KeysPressed.Add(key);

        for (var cp = RL.GetCharPressed(); cp != 0; cp = RL.GetCharPressed())
            if (cp >= 0x20 && cp != 0x7F && cp <= 0x10FFFF && !(cp is >= 0xD800 and <= 0xDFFF))
                frame.TypedCharacters.AddRange(char.ConvertFromUtf32(cp));
    }

    private static Key? EngineKey(KeyboardKey raylib)
    {
        foreach (var (r, engine, _) in Keys)
            if (r == raylib) return engine;
        return null;
    }

    /// <summary>Several fingers act at their centre, as one pointer.</summary>
    private static Vector2 Centroid(int touches)
    {
        var sum = Vector2.Zero;
        for (var i = 0; i < touches; i++) sum += RL.GetTouchPosition(i);
        return sum / touches;
    }
}
