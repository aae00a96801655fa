using System.Net.Sockets;
using MailKit;
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;
using Quillmere.ContentServer.Configuration;

namespace Quillmere.ContentServer.Mail;

/// <summary>Sends invitations over SMTP, one connection per invitation so no state is kept between requests.</summary>
public sealed class SmtpInviteSender(SmtpOptions options, string? password, ILogger<SmtpInviteSender> logger) : IInviteSender
{
    private const int TimeoutMilliseconds = 30_000;

    public async Task<InviteDelivery> SendAsync(MimeMessage message, CancellationToken ct)
    {
        using var client = new SmtpClient { Timeout = TimeoutMilliseconds };
        try
        {
            await client.ConnectAsync(options.Host, options.Port, options.Security, ct);
            if (!string.IsNullOrEmpty(options.UserName))
                await client.AuthenticateAsync(options.UserName, password ?? "", ct);
            await client.SendAsync(message, ct);
            await client.DisconnectAsync(quit: true, ct);
            return InviteDelivery.Sent;
        }
        catch (Exception e) when (e is SmtpCommandException or SmtpProtocolException or AuthenticationException
                                      or SslHandshakeException or ServiceNotConnectedException or SocketException or IOException)
        {
            // The exception text comes from the mail server or the socket and never holds the password.
            logger.LogWarning("SMTP server {Host}:{Port} did not take an invitation: {Error}", options.Host, options.Port, e.Message);
            throw new InviteDeliveryException("the mail server did not accept the invitation", e);
        }
    }
}
