using System.Text.Json.Nodes;
using Quillmere.Content;
using Quillmere.Models;
using Quillmere.Models.Trivia;
using Quillmere.Platform.Net;
using Quillmere.Server;

namespace Quillmere.Trivia;

/// <summary>
/// The trivia scene's content service. At each start of the scene it asks whether the content server is
/// there; when it is, the questions and the game length are fetched and cached (the loading sign shows until
/// they are saved) and the spoken questions the data folder lacks start downloading, to be read out as they
/// arrive. Then, or at once when the server is not there, the game starts with what the caches or the
/// built-in content hold. A failed or unusable reply leaves both caches as they were.
/// </summary>
public sealed class ServiceLayer : Component
{
    /// <summary>True once the fetched questions are written to the cache.</summary>
    public bool ret;

    /// <summary>Set in the scene.</summary>
    public ScreenObject? loading;
    public TriviaController? triviaController;

    // Audio files being fetched, by name: questions that share a file download it once.
    private readonly HashSet<string> _audioStarted = new(StringComparer.OrdinalIgnoreCase);

    protected override void OnStart() => StartSequence(Begin());

    private IEnumerator Begin()
    {
        SetCanvas(loading, true);
        var probe = Web.Probe(ApiUrl.BASE);
        yield return probe;
        if (probe.IsSuccess)
        {
            yield return FetchQuestion();
            yield break;
        }
        Log.Write($"The content server does not answer ({probe.Error}); the quiz plays the questions it has.");
        SetCanvas(loading, false);
        triviaController?.Run();
    }

    /// <summary>Downloads the content document and caches it, then starts the game, whatever the reply was.</summary>
    public IEnumerator FetchQuestion()
    {
        ret = false;
        SetCanvas(loading, true);
        var request = Web.Get(ApiUrl.TRIVIA);
        request.Completed += OnReply;
        Log.Write("Done save: " + ret);
        yield return request;
        Log.Write("Done save: " + ret);
        SetCanvas(loading, false);
        triviaController?.Run();
    }

    /// <summary>Both caches are replaced only by a trivia content document with a game length of 1 to 60 minutes.</summary>
    private void OnReply(HttpRequest reply)
    {
        if (!reply.IsSuccess)
        {
            Log.Write($"The trivia content could not be fetched ({reply.Error}); the cached questions stay.");
            return;
        }
        var document = JsonText.Parse(reply.Text);
        var setting = TriviaSetting.FromJson(document.Field("settings"));
        if (document.Field("results") is not JsonArray || setting == null)
        {
            Log.Write("The trivia reply is not a trivia content document with a game length of 1 to 60 minutes; the cached questions stay.");
            return;
        }
        ret = Save(QuestionObj.Playable(QuestionObj.FormatQuestions(document)));
        if (ret) SaveSettings(setting);
    }

    /// <summary>
    /// Replaces the question cache and starts downloading the spoken questions the data folder lacks. No questions
    /// at all remove the cache, so the next game plays the built-in questions (an empty file would read as damage).
    /// </summary>
    public bool Save(List<QuestionObj> arrList)
    {
        try
        {
            if (arrList.Count > 0) TriviaCache.WriteQuestions(arrList);
            else
            {
                Log.Write("The content server sent no trivia questions; the built-in questions will be played.");
                TriviaCache.RemoveQuestions();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"The trivia questions could not be cached: {e.Message}");
            return false;
        }
        foreach (var q in arrList)
            if (NeedsAudio(q)) StartSequence(SaveAudioToCache(q.audioUrl!, q.audioFilename!));
        ret = true;
        return true;
    }

    public void SaveSettings(TriviaSetting setting)
    {
        try
        {
            TriviaCache.WriteSetting(setting);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"The trivia game length could not be cached: {e.Message}");
        }
    }

    /// <summary>
    /// Downloads one spoken question into the data folder under its name; the file appears only when whole, and a
    /// failed download writes none. The address is percent-decoded on the way ("+" read as a space).
    /// </summary>
    public IEnumerator SaveAudioToCache(string audioUrl, string audioFilename)
    {
        var download = ServerFiles.Download(audioUrl, audioFilename);
        yield return download;
        Log.Write(audioFilename + " writing: " + download.IsSuccess + (download.IsSuccess ? "" : $" ({download.Error})"));
    }

    public static void SetCanvas(ScreenObject? canvas, bool active) => canvas?.SetActive(active);

    /// <summary>
    /// A spoken question to fetch: named, with an address, a name the server may use, neither in the data folder nor
    /// among the content the app carries, not already on its way.
    /// </summary>
    private bool NeedsAudio(QuestionObj q)
    {
        var name = q.audioFilename;
        if (string.IsNullOrEmpty(name) || _audioStarted.Contains(name)) return false;
        if (!MediaName.IsAcceptable(name))
        {
            Log.Write($"The trivia audio name \"{name}\" is not a plain file name of the data folder; it is not downloaded.");
            return false;
        }
        if (string.IsNullOrEmpty(q.audioUrl))
        {
            Log.Write($"The trivia audio \"{name}\" has no address; it is not downloaded.");
            return false;
        }
        if (QuestionAudio.FileOf(name) != null) return false;
        _audioStarted.Add(name);
        return true;
    }
}
