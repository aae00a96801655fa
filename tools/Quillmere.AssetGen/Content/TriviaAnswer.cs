namespace Quillmere.AssetGen.Content;

/// <summary>
/// One answer as the document carries it (an icon answer ends in ":NN", its picture in the question's sheet)
/// and what it names.
/// </summary>
public sealed record TriviaAnswer(string Text, AnswerKind Kind)
{
    /// <summary>The words a child sees on the button: the text without an icon index.</summary>
    public string Label => IconIndex.TryRead(Text, out _, out var label) ? label : Text;
}
