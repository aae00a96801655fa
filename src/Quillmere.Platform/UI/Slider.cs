using Quillmere.Platform.Core;

namespace Quillmere.Platform.UI;

/// <summary>A value between a minimum and a maximum, shown as a fill that stretches with it.</summary>
public sealed class Slider : Component
{
    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }

    /// <summary>Stretches from the left edge to the value's fraction of the width.</summary>
    public ScreenObject? Fill { get; set; }

    public Listeners<float> OnValueChanged { get; private set; } = new();

    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(value, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
            if (WholeNumbers) v = MathF.Round(v);
            if (v == _value) { ShowFill(); return; }
            _value = v;
            ShowFill();
            OnValueChanged.Invoke(v);
        }
    }

    public float NormalizedValue => MaxValue == MinValue ? 0 : (_value - MinValue) / (MaxValue - MinValue);

    protected internal override void OnEnable() => ShowFill();

    private void ShowFill()
    {
        if (Fill == null) return;
        Fill.AnchorMin = new(0, 0);
        Fill.AnchorMax = new(NormalizedValue, 1);
        Fill.OffsetMin = System.Numerics.Vector2.Zero;
        Fill.OffsetMax = System.Numerics.Vector2.Zero;
    }

    protected override void OnCloned() => OnValueChanged = OnValueChanged.Copy();
}
