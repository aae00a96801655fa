using Microsoft.AspNetCore.Mvc;

namespace Quillmere.ContentServer.Publishing;

/// <summary>A page with the puzzle form: its fields and the files it may bring.</summary>
public abstract class PuzzleFormPage : ConsolePage
{
    [BindProperty]
    public PuzzleFields Fields { get; set; } = new();

    [BindProperty]
    public IFormFile? Picture { get; set; }

    [BindProperty]
    public IFormFile? QuestionAudio { get; set; }

    [BindProperty]
    public IFormFile? AnswerAudio { get; set; }

    [BindProperty]
    public bool RemoveAnswerAudio { get; set; }

    protected PuzzleFiles Files => new(Picture, QuestionAudio, AnswerAudio, RemoveAnswerAudio);
}
