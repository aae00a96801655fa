namespace Quillmere.Puzzle;

/// <summary>Packaged resources of the puzzle game.</summary>
public static class PuzzleResources
{
    /// <summary>Badge 1, 2, 3, 4 is picture 0, 1, 3, 2 of the sheet.</summary>
    public const string BadgeSheet = "puzzle/puzzle_badge";
    /// <summary>Pictures 0–3 the lit markers of badges 1–4, 4–7 the unlit ones.</summary>
    public const string MarkerSheet = "puzzle/badge_marker";
    /// <summary>Stands in for a puzzle picture that is not on the device.</summary>
    public const string PictureMissing = "puzzle/picture_missing";

    public const string QuestionVoices = "SFX/Puzzle";
    public const string AnswerVoices = "SFX/Puzzle_answer";
    public const string CorrectSounds = "SFX/puzzle_correct";
    public const string WrongSounds = "SFX/puzzle_wrong";
    public const string TapPieceSound = "SFX/MemoryGame/Card flip";
    public const string EffectSound = "SFX/dust effect";
    public const string GameOverSound = "SFX/game over";
    public const string TapButton = "SFX/tap_button";
}
