using MailKit.Security;

namespace Quillmere.ContentServer.Configuration;

/// <summary>
/// Outgoing mail. With no host, invitations go to the outbox folder as .eml files.
/// The password is deliberately not a property: it is read only from the environment (see <see cref="SmtpPasswordReader"/>).
/// </summary>
public sealed class SmtpOptions
{
    public string Host { get; set; } = "";
    public int Port { get; set; } = ServerDefaults.SmtpPort;
    public SecureSocketOptions Security { get; set; } = SecureSocketOptions.StartTls;
    public string UserName { get; set; } = "";
    public string SenderAddress { get; set; } = ServerDefaults.SenderAddress;
    public string SenderName { get; set; } = ServerDefaults.SenderName;

    public bool IsConfigured => !string.IsNullOrWhiteSpace(Host);
}
