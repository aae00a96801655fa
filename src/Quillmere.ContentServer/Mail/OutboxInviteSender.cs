using System.Globalization;
using MimeKit;

namespace Quillmere.ContentServer.Mail;

/// <summary>With no SMTP server configured, each invitation is written to the outbox folder as an .eml file.</summary>
public sealed class OutboxInviteSender(string outboxFolder, ILogger<OutboxInviteSender> logger) : IInviteSender
{
    public async Task<InviteDelivery> SendAsync(MimeMessage message, CancellationToken ct)
    {
        Directory.CreateDirectory(outboxFolder);
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff", CultureInfo.InvariantCulture);
        var path = Path.Combine(outboxFolder, $"{stamp}-{Guid.NewGuid():N}.eml");
        // Written under a temporary name first so a reader of the outbox never sees half a message.
        var temp = path + ".tmp";
        try
        {
            await message.WriteToAsync(temp, ct);
            File.Move(temp, path);
        }
        finally
        {
            File.Delete(temp);
        }
        logger.LogInformation("Invitation written to {Path}", path);
        return InviteDelivery.Written;
    }
}
