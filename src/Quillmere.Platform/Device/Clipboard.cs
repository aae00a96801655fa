namespace Quillmere.Platform.Device;

/// <summary>The system's clipboard as the window gives it; headless, the text is only kept.</summary>
public sealed class Clipboard
{
    /// <summary>The text copied last.</summary>
    public string? Text { get; private set; }

    /// <summary>Hands a text to the window system; the window host sets it.</summary>
    public Action<string>? Backend { get; set; }

    public void Set(string text)
    {
        Text = text;
        Backend?.Invoke(text);
    }
}
