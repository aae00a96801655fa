using Microsoft.AspNetCore.Mvc;
using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Publishing.Pages.Admin;

/// <summary>The invitation text that the app offers a parent and that the server accepts in an invitation.</summary>
public sealed class QuoteModel(ContentStore store, ContentEditor editor) : ConsolePage
{
    [BindProperty]
    public string Quote { get; set; } = "";

    public async Task OnGetAsync(CancellationToken ct) =>
        Quote = await store.GetSettingAsync(ContentSchema.QuoteSetting, ct) ?? ServerDefaults.DefaultInvitationText;

    public Task<IActionResult> OnPostAsync(CancellationToken ct) => ChangeAsync(async () =>
    {
        await editor.SetQuoteAsync(Quote, Publisher, ct);
        Notice = "The invitation text was saved and is served now.";
        return Redirect("/admin/quote");
    }, () => Task.FromResult(true));
}
