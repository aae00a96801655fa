/*
 * Pins which file names the content may use for pictures and sounds. One theory goes through
 * single names, one the length limit, and one the stricter call that also demands a certain kind
 * and throws with a message naming the key.
 */
namespace Quillmere.Content.Tests;

public sealed class MediaNameTests
{
    /// <summary>
    /// The accepted names show that spaces, a plus sign and an extension in capitals are allowed.
    /// The refused ones include paths, padding, control characters, characters with a meaning in
    /// web addresses, and Windows device names. "console.png" passes although it begins like
    /// "CON.png", so a device name counts only as the whole stem.
    /// </summary>
    [Theory]
    [InlineData("Harbour at dawn.jpg", true)]
    [InlineData("Trivia 25 star wand.ogg", true)]
    [InlineData("pipgorn_kitchen answer.OGG", true)]
    [InlineData("photo.jpeg", true)]
    [InlineData("q+3.mp3", true)]
    [InlineData("tune.wav", true)]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData(" padded.png", false)]
    [InlineData("padded.png ", false)]
    [InlineData(".", false)]
    [InlineData("..", false)]
    [InlineData("...", false)]
    [InlineData("../prefs.json", false)]
    [InlineData("media/picture.jpg", false)]
    [InlineData("media\\picture.jpg", false)]
    [InlineData("/picture.jpg", false)]
    [InlineData("C:picture.jpg", false)]
    [InlineData("pic\0ture.jpg", false)]
    [InlineData("pic\nture.jpg", false)]
    [InlineData("a#b.png", false)]
    [InlineData("a?b.png", false)]
    [InlineData("a%41.png", false)]
    [InlineData("a*b.png", false)]
    [InlineData("CON.png", false)]
    [InlineData("lpt3.ogg", false)]
    [InlineData("console.png", true)]
    // The app's own files and the working files of its writes and downloads have no media extension.
    [InlineData("puzzle-questions.dat", false)]
    [InlineData("triviaQuestion1.dat", false)]
    [InlineData("quillmere.log", false)]
    [InlineData("analytics.jsonl", false)]
    [InlineData("prefs.json", false)]
    [InlineData("puzzle-questions.dat.tmp", false)]
    [InlineData("picture.jpg.part", false)]
    [InlineData("movie.mp4", false)]
    public void Only_plain_names_of_pictures_and_sounds_are_acceptable(string? name, bool acceptable)
    {
        Assert.Equal(acceptable, MediaName.IsAcceptable(name));
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(201, false)]
    public void Names_are_at_most_200_characters(int length, bool acceptable)
    {
        // The four characters of ".ogg" count towards the limit: 196 letters make 200 and pass,
        // 197 make 201 and do not.
        Assert.Equal(acceptable, MediaName.IsAcceptable(new string('a', length - 4) + ".ogg"));
    }

    /// <summary>
    /// A null problem means that nothing is thrown. "../picture.png" has the right kind, yet is
    /// refused for not being plain.
    /// </summary>
    [Theory]
    [InlineData("picture.png", MediaKind.Picture, null)]
    [InlineData("sound.ogg", MediaKind.Picture, "\"image_filename\" must name a picture (.png, .jpg or .jpeg), not \"sound.ogg\"")]
    [InlineData("picture.png", MediaKind.Sound, "\"image_filename\" must name a sound (.ogg, .wav or .mp3), not \"picture.png\"")]
    [InlineData("../picture.png", MediaKind.Picture, "\"image_filename\" is not a plain file name: \"../picture.png\"")]
    public void A_required_name_must_be_plain_and_of_its_kind(string name, MediaKind kind, string? problem)
    {
        // Record.Exception gives null when nothing is thrown, so one comparison serves both
        // outcomes. The whole message is compared, not a fragment.
        var thrown = Record.Exception(() => MediaName.Require(name, "image_filename", kind));
        Assert.Equal(problem, thrown?.Message);
    }
}
