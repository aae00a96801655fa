namespace Quillmere.Memory;

/// <summary>Grows its object into place with a little overshoot each time it is shown.</summary>
public sealed class PopInWhenShown : Component
{
    public float fromScale = 0.6f;
    public float time = 0.45f;

    protected override void OnEnable() =>
        Tweens.ScaleFrom(Owner, new Vector3(fromScale, fromScale, 1), time).WithEase(Eases.OutBack);
}
