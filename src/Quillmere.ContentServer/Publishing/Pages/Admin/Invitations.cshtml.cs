using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Publishing.Pages.Admin;

/// <summary>Invitations per day over the last days, sent and refused.</summary>
public sealed class InvitationsModel(InviteDays days, TimeProvider clock) : ConsolePage
{
    public InviteChart Chart { get; private set; } = new([]);

    public async Task OnGetAsync(CancellationToken ct) =>
        Chart = new InviteChart(await days.LastDaysAsync(DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime), ServerDefaults.InviteChartDays, ct));
}
