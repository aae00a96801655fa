namespace Quillmere.Memory;

/// <summary>Turns its object steadily about z while shown (the loading spinner).</summary>
public sealed class SpinWhileShown : Component
{
    public float degreesPerSecond = -220f;

    protected override void OnUpdate()
    {
        var e = Owner.LocalEulerAngles;
        Owner.LocalEulerAngles = e with { Z = (e.Z + degreesPerSecond * Time.DeltaTime) % 360f };
    }
}
