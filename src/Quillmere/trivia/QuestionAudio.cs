using Quillmere.Content;
using Quillmere.Server;

namespace Quillmere.Trivia;

/// <summary>Where a question's spoken audio is: downloaded into the data folder, or else among the content the app carries.</summary>
public static class QuestionAudio
{
    /// <summary>The file of an audio name; none when neither place has it, or for a name the server may not use.</summary>
    public static string? FileOf(string? audioFilename) =>
        !MediaName.IsAcceptable(audioFilename) ? null
        : File.Exists(ServerFiles.PathOf(audioFilename!)) ? ServerFiles.PathOf(audioFilename!)
        : PackagedContent.MediaPath(audioFilename);
}
