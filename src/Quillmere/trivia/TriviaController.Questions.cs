using System.Collections;
using Quillmere.Content;
using Quillmere.Platform;
using Quillmere.Platform.Audio;
using Quillmere.Platform.Core;
using Quillmere.Platform.Timing;
using Quillmere.Platform.UI;
using Quillmere.Server;

namespace Quillmere.Trivia;

/// <summary>
/// The presentation of a question: its text without the marker, the answer labels and icons, the spoken
/// question when its file has been downloaded, the fade, and the answers coming up; then the next question.
/// </summary>
public sealed partial class TriviaController
{
    internal const float ReadAloudTime = 3.0f;
    internal const float ReadAloudFadeTime = 0.7f;
    internal const float ReadAloudSettle = 0.5f;
    internal const float SilentShowTime = 1.9f;
    internal const float SilentFadeTime = 1.0f;

    private IEnumerator SetQuestions()
    {
        if (questionCtr >= questionList.Count)
        {
            // Nothing at all to ask (the built-in content is missing too): the clock runs to the score screen.
            Log.Write("There is no trivia question to ask.");
            hasExited = true;
            yield break;
        }
        var q = questionList[questionCtr];
        if (questionText != null) questionText.Color = Color.White;
        hasIcon = false;
        correctAnswer = q.correctAnswer;

        var (text, sheetName) = TriviaText.ReadQuestion(q.question);
        if (questionText != null) questionText.Content = text;
        hasIcon = sheetName != null;
        var sheet = sheetName == null ? [] : Assets.Sheet(sheetName);
        for (var i = 0; i < btnAnswer.Count; i++)
        {
            var (label, namesIcon, index) = TriviaText.ReadAnswer(i < q.answers.Count ? q.answers[i].answer : null, hasIcon);
            if (i < icon.Count)
            {
                icon[i].Enabled = namesIcon;
                if (namesIcon && icon[i].Get<Image>() is { } image)
                    image.Picture = index is { } k && k >= 0 && k < sheet.Length ? sheet[k] : null;
            }
            btnAnswer[i].Content = label;
        }

        if (AudioFileOf(q.audioFilename) is { } path)
        {
            if (modal is not { ActiveSelf: true }) PlayAudio(path, text);
            yield return Wait.Seconds(ReadAloudTime);
            question_fade?.SetBool(IsFaded, true);
            yield return Wait.Seconds(ReadAloudFadeTime);
            RevealAnswers();
            yield return Wait.Seconds(ReadAloudSettle);
        }
        else
        {
            yield return Wait.Seconds(SilentShowTime);
            question_fade?.SetBool(IsFaded, true);
            yield return Wait.Seconds(SilentFadeTime);
            RevealAnswers();
        }
    }

    /// <summary>The question goes, its copy stays on screen with the answers, and the clock runs.</summary>
    private void RevealAnswers()
    {
        _SetActive(questionText, false);
        if (question_Static != null) question_Static.Content = questionText?.Content ?? "";
        ShowButtons(true);
        ShowIcons(hasIcon);
        hasExited = true;
    }

    /// <summary>
    /// The spoken question's file: downloaded into the data folder, or else among the content the app carries; a name
    /// the server may not use has none.
    /// </summary>
    private static string? AudioFileOf(string? audioFilename) =>
        !MediaName.IsAcceptable(audioFilename) ? null
        : File.Exists(ServerFiles.PathOf(audioFilename!)) ? ServerFiles.PathOf(audioFilename!)
        : PackagedContent.MediaPath(audioFilename);

    /// <summary>Reads the question out once on the game's player, its text as the caption.</summary>
    private void PlayAudio(string audioSource, string caption)
    {
        var clip = Assets.ClipFromFile(new Uri(audioSource).AbsoluteUri, caption);
        if (clip == null || source == null) return;
        source.Clip = clip;
        source.Loop = false;
        source.Volume = 1f;
        source.Play();
    }

    /// <summary>
    /// The next question: after the last one the game goes on with the second (the first is not asked again),
    /// and a list of one question repeats it.
    /// </summary>
    private void NextQuestion()
    {
        if (questionCtr >= questionList.Count) return;
        SetClear();
        _SetActive(questionText, true);
        // Shown again, the question starts unfaded.
        question_fade?.SetBool(IsFaded, false);
        questionCtr = questionCtr < questionList.Count - 1 ? questionCtr + 1 : Math.Min(1, questionList.Count - 1);
        StartSequence(SetQuestions());
    }
}
