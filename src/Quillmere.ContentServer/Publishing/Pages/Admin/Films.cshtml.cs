/*
 * Shows the stores and films and takes two kinds of post, one saving a store and one a film, with
 * Index telling which entry is meant. Both posts hand their values to ContentEditor inside
 * ChangeAsync, which turns a broken rule into Problem and calls LoadAsync to fill the lists again.
 * Texts and Files divide a film's fields by the same file-name suffix that SaveFilmAsync uses, so
 * the three must stay in step.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Mvc;
using Quillmere.ContentServer.Data;
using Quillmere.ContentServer.Import;

namespace Quillmere.ContentServer.Publishing.Pages.Admin;

/// <summary>The films' pages and the store links, each edited on a form of its own.</summary>
public sealed class FilmsModel(ContentStore store, ContentEditor editor) : ConsolePage
{
    public IReadOnlyList<StoreRecord> Stores { get; private set; } = [];
    public IReadOnlyList<JsonObject> Films { get; private set; } = [];

    /// <summary>
    /// Counts from zero and is shared by both forms; the notices add one.
    /// </summary>
    [BindProperty]
    public int Index { get; set; }

    [BindProperty]
    public string StoreName { get; set; } = "";

    [BindProperty]
    public string StoreUrl { get; set; } = "";

    [BindProperty]
    public string StoreCode { get; set; } = "";

    [BindProperty]
    public IFormFile? Icon { get; set; }

    public async Task OnGetAsync(CancellationToken ct) => await LoadAsync(ct);

    public Task<IActionResult> OnPostStoreAsync(CancellationToken ct) => ChangeAsync(async () =>
    {
        await editor.SaveStoreAsync(Index, StoreName, StoreUrl, StoreCode, Icon, Publisher, ct);
        Notice = $"Store {Index + 1} was saved and is served now.";
        // Redirecting after the save keeps a browser refresh from posting the form again; Notice
        // outlives the redirect because it is kept in TempData.
        return Redirect("/admin/films");
    }, () => LoadAsync(ct));

    public Task<IActionResult> OnPostFilmAsync(CancellationToken ct) => ChangeAsync(async () =>
    {
        // Marks the posted fields that belong to the film's JSON: "Film.title" reaches the editor
        // as "title", while Index and the antiforgery token are left out.
        const string prefix = "Film.";
        var texts = Request.Form.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal))
            .ToDictionary(k => k[prefix.Length..], k => Request.Form[k].ToString(), StringComparer.Ordinal);
        var files = Request.Form.Files.Where(f => f.Name.StartsWith(prefix, StringComparison.Ordinal))
            .ToDictionary(f => f.Name[prefix.Length..], f => f, StringComparer.Ordinal);
        await editor.SaveFilmAsync(Index, texts, files, Publisher, ct);
        Notice = $"Film {Index + 1} was saved and is served now.";
        return Redirect("/admin/films");
    }, () => LoadAsync(ct));

    /// <summary>The text fields of a film the form lets a publisher change: the other kinds are kept as they are.</summary>
    public static IEnumerable<(string Key, string Value)> Texts(JsonObject film) =>
        film.Where(p => p.Value?.GetValueKind() == JsonValueKind.String && !p.Key.EndsWith(FilmSeedReader.FileNameSuffix, StringComparison.Ordinal))
            .Select(p => (p.Key, p.Value!.GetValue<string>()));

    /// <summary>
    /// A file field whose value is not a string is still listed, with a null name, so a file can be
    /// chosen for it.
    /// </summary>
    public static IEnumerable<(string Key, string? Name)> Files(JsonObject film) =>
        film.Where(p => p.Key.EndsWith(FilmSeedReader.FileNameSuffix, StringComparison.Ordinal))
            .Select(p => (p.Key, p.Value?.GetValueKind() == JsonValueKind.String ? p.Value.GetValue<string>() : null));

    /// <summary>
    /// Returns true in every case because the lists are the page's subject, so a refused change
    /// shows the page again and not a 404.
    /// </summary>
    private async Task<bool> LoadAsync(CancellationToken ct)
    {
        Stores = await store.GetStoresAsync(ct);
        Films = (await store.GetFilmsAsync(ct)).Select(f => JsonNode.Parse(f.Json)!.AsObject()).ToList();
        return true;
    }
}
