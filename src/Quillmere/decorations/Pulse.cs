namespace Quillmere.Decorations;

/// <summary>A gentle breathing of the object's size, to draw a child's eye to it.</summary>
public sealed class Pulse : Component
{
    public float amount = 0.05f;
    public float period = 1.6f;
    private Vector3 _rest;

    protected override void OnEnable() => _rest = Owner.LocalScale;

    protected override void OnDisable() => Owner.LocalScale = _rest;

    protected override void OnUpdate()
    {
        var k = 1f + amount * MathF.Sin(Time.UnscaledNow * MathF.Tau / period);
        Owner.LocalScale = _rest * k;
    }
}
