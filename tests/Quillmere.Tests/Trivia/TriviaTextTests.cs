/*
 * Pins down how TriviaText splits trivia strings into the words to show and the picture that goes
 * with them. One test takes the text and icon sheet from a question, one takes a label and picture
 * index from an answer, and one looks such an index up in a sheet. The tests share no state, and
 * each row stands alone.
 */
using Quillmere.Platform.UI;
using Quillmere.Trivia;

namespace Quillmere.Tests.Trivia;

public class TriviaTextTests
{
    [Theory]
    [InlineData("Who is this?:trivia_4", "Who is this?", "Trivia/trivia_4")]
    [InlineData("What does Pipgorn bake?:trivia_3", "What does Pipgorn bake?", "Trivia/trivia_3")]
    [InlineData("What is she holding?&trivia", "What is she holding?", null)]
    [InlineData("Where is the castle?", "Where is the castle?", null)]
    [InlineData(":trivia_1", "", "Trivia/trivia_1")]
    [InlineData(":tri", ":tri", null)]
    [InlineData("a:trivia", "a:trivia", null)]
    [InlineData("&trivia", "", null)]
    [InlineData("", "", null)]
    [InlineData(null, "", null)]
    public void A_question_loses_its_marker_and_names_its_icon_sheet(string? question, string shown, string? sheet)
    {
        // A null sheet means no icon. "&trivia" is cut off without naming a sheet, while ":tri"
        // and "a:trivia" are no complete marker and stay in the text.
        Assert.Equal((shown, sheet), TriviaText.ReadQuestion(question));
    }

    /// <summary>
    /// The icon rows fit an index read from the last two characters, with the label being what
    /// stands before them, less a colon. So "Castle:7" gives no index because ":7" is no number,
    /// and "Castle07:" keeps "Castle0". Without an icon question the colon and digits stay in the
    /// label.
    /// </summary>
    [Theory]
    [InlineData("castle:12", true, "Castle", true, 12)]
    [InlineData("Castle:07", true, "Castle", true, 7)]
    [InlineData("Star wand:11", true, "Star Wand", true, 11)]
    [InlineData("castle:12", false, "Castle:12", false, null)]
    [InlineData("the old castle", false, "The Old Castle", false, null)]
    [InlineData("the old castle", true, "The Old Castle", false, null)]
    [InlineData("TOWER", false, "TOWER", false, null)]
    [InlineData("a TALL tower", false, "A TALL Tower", false, null)]
    [InlineData("Castle:7", true, "Castle", true, null)]
    [InlineData("Castle:ab", true, "Castle", true, null)]
    [InlineData("Castle: 7", true, "Castle", true, 7)]
    [InlineData("Castle:-1", true, "Castle", true, -1)]
    [InlineData("Castle07:", true, "Castle0", true, null)]
    [InlineData(":", true, "", true, null)]
    [InlineData("x:", true, "", true, null)]
    [InlineData("", true, "", false, null)]
    [InlineData(null, true, "", false, null)]
    public void An_answer_gives_a_title_cased_label_and_under_an_icon_question_its_icon_index(
        string? answer, bool hasIcon, string label, bool namesIcon, int? index)
    {
        using var g = new TestGame();
        Assert.Equal((label, namesIcon, index), TriviaText.ReadAnswer(answer, hasIcon));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, null)]
    [InlineData(-1, null)]
    [InlineData(null, null)]
    public void An_answers_icon_is_the_picture_of_its_index_in_the_sheet_and_none_beyond_it(int? index, int? picture)
    {
        // Three pixels of four bytes each; every picture is one pixel, and Assert.Same tells them
        // apart by reference.
        var texture = Texture.FromPixels("sheet", 3, 1, new byte[12]);
        Picture[] sheet = [.. Enumerable.Range(0, 3).Select(i => new Picture(texture, i, 0, 1, 1))];
        Assert.Same(picture is { } k ? sheet[k] : null, TriviaText.Icon(sheet, index));
    }
}
