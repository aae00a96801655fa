using System.Globalization;

namespace Quillmere.AssetGen.Content;

/// <summary>The ":NN" ending of an icon answer, read the way the game reads it (the last two characters).</summary>
public static class IconIndex
{
    public static bool TryRead(string answer, out int index, out string label)
    {
        index = -1;
        label = answer;
        if (answer.Length < 4 || answer[^3] != ':' ||
            !int.TryParse(answer[^2..], NumberStyles.None, CultureInfo.InvariantCulture, out index)) return false;
        label = answer[..^3];
        return true;
    }
}
