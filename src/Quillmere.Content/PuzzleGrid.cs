using System.Globalization;

namespace Quillmere.Content;

/// <summary>The rows and columns a puzzle is cut into: decimal texts of whole numbers.</summary>
public static class PuzzleGrid
{
    /// <summary>
    /// Reads a grid: rows and columns are whole numbers from 1 to <see cref="ContentLimits.MaxGridSide"/> and make at
    /// least two pieces, since a single piece could never be swapped.
    /// </summary>
    public static bool TryRead(string? row, string? column, out int rows, out int columns)
    {
        columns = 0;
        var ok = TrySide(row, out rows) && TrySide(column, out columns) && rows * columns >= ContentLimits.MinPieces;
        if (!ok) rows = columns = 0;
        return ok;
    }

    /// <summary>Throws <see cref="FormatException"/> unless the grid is one that <see cref="TryRead"/> accepts.</summary>
    public static void Require(string row, string column)
    {
        if (!TryRead(row, column, out _, out _)) throw new FormatException(Problem(row, column));
    }

    public static string Problem(string? row, string? column) =>
        $"a grid of \"{row}\" rows and \"{column}\" columns is no board that can be played " +
        $"(1 to {ContentLimits.MaxGridSide} of each, at least {ContentLimits.MinPieces} pieces)";

    private static bool TrySide(string? text, out int side) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side) && side is >= 1 and <= ContentLimits.MaxGridSide;
}
