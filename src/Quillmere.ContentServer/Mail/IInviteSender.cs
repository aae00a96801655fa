using MimeKit;

namespace Quillmere.ContentServer.Mail;

public enum InviteDelivery
{
    Sent,
    Written,
}

/// <summary>Delivers a built invitation; throws <see cref="InviteDeliveryException"/> when the mail server refuses it.</summary>
public interface IInviteSender
{
    Task<InviteDelivery> SendAsync(MimeMessage message, CancellationToken ct);
}
