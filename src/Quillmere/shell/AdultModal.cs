namespace Quillmere.Shell;

/// <summary>The adult confirmation modal's refuse control: runs whatever the opener asked for.</summary>
public sealed class AdultModal : Component
{
    public Action? OnNoPressed { get; set; }

    public void NoPressed() => OnNoPressed?.Invoke();
}
