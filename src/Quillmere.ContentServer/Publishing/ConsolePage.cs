using Microsoft.AspNetCore.Mvc;
using Microsoft.AspNetCore.Mvc.RazorPages;
using Quillmere.Content;

namespace Quillmere.ContentServer.Publishing;

/// <summary>
/// A page of the console behind the log-in. Its forms may bring media files, so it reads bodies up to the size of
/// three of the largest files (the log-in page, open to anyone, keeps the server's small limit). A change that breaks
/// a content rule is shown on the form with the rule's message, and nothing of it is saved.
/// </summary>
[RequestSizeLimit(ServerDefaults.MaxConsoleFormBytes)]
[RequestFormLimits(MultipartBodyLengthLimit = ServerDefaults.MaxConsoleFormBytes)]
public abstract class ConsolePage : PageModel
{
    public string Publisher => User.Identity?.Name ?? "";

    /// <summary>What the last change did, shown once on the page it led to.</summary>
    [TempData]
    public string? Notice { get; set; }

    /// <summary>Why the form's change was refused.</summary>
    public string? Problem { get; protected set; }

    /// <summary>Runs a change; a broken rule becomes the form's message and the page is shown again with what was typed.</summary>
    /// <param name="reload">Loads what the page shows besides the form; false when its subject is gone.</param>
    protected async Task<IActionResult> ChangeAsync(Func<Task<IActionResult>> change, Func<Task<bool>> reload)
    {
        try
        {
            return await change();
        }
        catch (ContentRuleException e)
        {
            Problem = e.Message;
            return await reload() ? Page() : NotFound();
        }
    }
}
