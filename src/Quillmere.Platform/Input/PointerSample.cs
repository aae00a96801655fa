using System.Numerics;

namespace Quillmere.Platform.Input;

/// <summary>
/// A state the pointer passed through between two frames: where it was and how many fingers were down just
/// after a press or a release. A press and its release inside one frame are two samples, so the tap is kept.
/// </summary>
public readonly record struct PointerSample(Vector2 Position, int TouchCount);
