namespace Quillmere.AssetGen.Content;

/// <summary>
/// One quiz question. <see cref="Text"/> may end in the icon marker ":trivia_N" (then every answer ends in
/// ":NN", an index into that icon sheet, counted from 0) or in "&amp;trivia". <see cref="AudioFile"/> is the
/// spoken question's file name in the seed media folder; the app carries the same file under the same name.
/// </summary>
public sealed record TriviaQuestion(string Text, TriviaAnswer[] Answers, int Correct, string AudioFile)
{
    public const string IconMarker = ":trivia_";
    public const string PlainMarker = "&trivia";

    /// <summary>What is read out and shown: the question without its marker.</summary>
    public string Spoken
    {
        get
        {
            var icon = Text.IndexOf(IconMarker, StringComparison.Ordinal);
            if (icon >= 0) return Text[..icon];
            return Text.EndsWith(PlainMarker, StringComparison.Ordinal) ? Text[..^PlainMarker.Length] : Text;
        }
    }

    public TriviaAnswer Right => Answers[Correct];
}
