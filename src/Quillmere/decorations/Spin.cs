namespace Quillmere.Decorations;

/// <summary>Turns the object steadily, as a loading spinner.</summary>
public sealed class Spin : Component
{
    /// <summary>Degrees per second; negative turns clockwise.</summary>
    public float speed = -180f;

    protected override void OnUpdate() =>
        Owner.LocalEulerAngles += new Vector3(0, 0, speed * Time.UnscaledDeltaTime);
}
