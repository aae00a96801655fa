using System.Text.Json.Nodes;
using Quillmere.AssetGen.Content;

namespace Quillmere.AssetGen.Sound;

/// <summary>
/// The captions of the packaged spoken clips: a JSON object from each clip's resource path to what it says, written as
/// the app's text resource "captions", which shows the words while the clip plays.
/// </summary>
public static class CaptionIndex
{
    public const string Resource = "captions";

    public static void Write(GenContext ctx)
    {
        var index = new JsonObject();
        foreach (var line in VoiceLines.All()) index[$"{line.Folder}/{line.FileName}"] = line.Text;
        JsonOutput.Write(ctx.Asset(Resource + ".json"), index);
        Console.WriteLine($"captions: {index.Count} spoken clips");
    }
}
