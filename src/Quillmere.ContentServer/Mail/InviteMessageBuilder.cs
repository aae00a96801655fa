/*
 * Builds one message with a plain text and an HTML version of the same invitation. The sender
 * address comes from the SMTP options, while the inviting person appears only in the subject and
 * the body.
 */
using System.Net;
using MimeKit;
using Quillmere.ContentServer.Configuration;

namespace Quillmere.ContentServer.Mail;

/// <summary>Builds the invitation e-mail from validated fields only; MimeKit encodes the header values.</summary>
public static class InviteMessageBuilder
{
    public static MimeMessage Build(InviteRequest invite, SmtpOptions smtp)
    {
        var message = new MimeMessage();
        message.From.Add(new MailboxAddress(smtp.SenderName, smtp.SenderAddress));
        message.To.Add(new MailboxAddress(invite.ToName, invite.ToEmail));
        message.Subject = $"{invite.FromName} invites you to play Quillmere";
        // Only the HTML version is encoded: a name such as A<B becomes A&lt;B there and stays as
        // typed in the plain text.
        message.Body = new BodyBuilder
        {
            TextBody = $"Hello {invite.ToName},\n\n{invite.Message}\n\n{invite.FromName}\n",
            HtmlBody = $"<p>Hello {Html(invite.ToName)},</p>\n<p>{Html(invite.Message)}</p>\n<p>{Html(invite.FromName)}</p>\n",
        }.ToMessageBody();
        return message;
    }

    private static string Html(string text) => WebUtility.HtmlEncode(text);
}
