namespace Quillmere.Trivia;

/// <summary>Packaged resources of the trivia quiz.</summary>
public static class TriviaResources
{
    /// <summary>The question panel and the answer button faces.</summary>
    public const string ButtonSheet = "Trivia/trivia_new_asset";
    public const int QuestionPanelIndex = 0;
    public const int RightFaceIndex = 2;
    public const int NormalFaceIndex = 3;
    public const int WrongFaceIndex = 5;
    public const int IconFrameIndex = 6;

    /// <summary>Picture k − 1 is the digit k.</summary>
    public const string CountdownSheet = "Trivia/countdown";
    public const string Clock = "Trivia/clock";
    public const string Background = "Trivia/background";
    public const string RightOverlay = "Trivia/right_overlay";
    public const string WrongOverlay = "Trivia/wrong_overlay";
    public const string TimeUpOverlay = "Trivia/time_up";
    public const string Logo = "Common/logo_trivia";
    public const string Crown = "Common/crown";

    /// <summary>The spoken reactions; each clip's name is also the words shown.</summary>
    public const string WrongVoices = "SFX/Trivia_wrong";
    public const string CorrectVoices = "SFX/Trivia_correct";
    public const string TickSound = "SFX/Trivia/clock_tick";
    public const string EndingBell = "SFX/Trivia/ending_bell";
    public const string HighScoreSound = "SFX/Trivia/high_score";
    public const string LowScoreSound = "SFX/Trivia/low_score";
    public const string GameOverSound = "SFX/game over";
    public const string TapButton = "SFX/tap_button";
}
