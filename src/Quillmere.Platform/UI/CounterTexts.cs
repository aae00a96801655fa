namespace Quillmere.Platform.UI;

/// <summary>
/// The texts of a counter (a score running down, a clock), each made once when the table is made, at the
/// start of the game that shows it: a text that changes many times a second then takes a kept string and
/// allocates nothing while the game runs. A value outside the table is formatted when it is asked for.
/// </summary>
public sealed class CounterTexts
{
    private readonly int _first;
    private readonly string[] _texts;
    private readonly Func<int, string> _format;

    public CounterTexts(int first, int last, Func<int, string> format)
    {
        _first = first;
        _format = format;
        _texts = new string[Math.Max(0, last - first + 1)];
        for (var i = 0; i < _texts.Length; i++) _texts[i] = format(first + i);
    }

    public string this[int value] =>
        value >= _first && value - _first < _texts.Length ? _texts[value - _first] : _format(value);
}
