using Microsoft.AspNetCore.Mvc;

namespace Quillmere.ContentServer.Publishing.Pages.Admin;

/// <summary>/admin: the console opens on the puzzles (and without a log-in on the log-in form).</summary>
public sealed class IndexModel : ConsolePage
{
    public IActionResult OnGet() => Redirect("/admin/puzzles");
}
