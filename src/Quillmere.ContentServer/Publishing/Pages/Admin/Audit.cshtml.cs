/*
 * Each GET asks the audit trail for its latest entries, as many as
 * ServerDefaults.AuditEntriesShown says, and keeps them for the page.
 */
using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Publishing.Pages.Admin;

/// <summary>Who changed what and when, newest first.</summary>
public sealed class AuditModel(AuditTrail trail) : ConsolePage
{
    public IReadOnlyList<AuditEntry> Entries { get; private set; } = [];

    public async Task OnGetAsync(CancellationToken ct) => Entries = await trail.LatestAsync(ServerDefaults.AuditEntriesShown, ct);
}
