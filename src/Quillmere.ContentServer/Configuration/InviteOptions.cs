namespace Quillmere.ContentServer.Configuration;

/// <summary>Abuse limits of the invitation endpoint, per client address.</summary>
public sealed class InviteOptions
{
    public int PerMinute { get; set; } = ServerDefaults.InvitesPerMinute;
    public int PerDay { get; set; } = ServerDefaults.InvitesPerDay;
    public long MaxBodyBytes { get; set; } = ServerDefaults.MaxRequestBodyBytes;
}
