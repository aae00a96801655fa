/*
 * Checks the four form fields in a fixed order and stops at the first failure, so the result names
 * one field even when several are wrong. Single fetches each value, a rule for that field follows,
 * and only when all have passed is an InviteRequest built.
 */
using MimeKit;

namespace Quillmere.ContentServer.Mail;

/// <summary>
/// Checks an invitation form. The message must be one of the texts the server itself offers,
/// so the server never relays text of a sender's own.
/// </summary>
public static class InviteValidator
{
    public const string ToEmail = "to_email";
    public const string FromName = "from_name";
    public const string Message = "message";
    public const string ToName = "to_name";

    public static InviteValidation Validate(IFormCollection form, string currentQuote)
    {
        if (!Single(form, ToEmail, out var toEmail))
            return Missing(ToEmail);
        // The address must pass the app's pattern and also parse in MimeKit, whose mailbox type
        // later carries it as the recipient.
        if (!EmailAddressRule.IsValid(toEmail) || !MailboxAddress.TryParse(toEmail, out _))
            return InviteValidation.Invalid(ToEmail, "not a valid e-mail address");

        if (!Single(form, FromName, out var fromName))
            return Missing(FromName);
        if (!IsName(fromName))
            return InvalidName(FromName);

        if (!Single(form, Message, out var message))
            return Missing(Message);
        // The comparison is exact, including case and spaces. Once the current quote changes, a
        // form still holding the previous one is refused, unless that text equals the default
        // invitation.
        if (message != currentQuote && message != ServerDefaults.DefaultInvitationText)
            return InviteValidation.Invalid(Message, "not an invitation text offered by this server");

        if (!Single(form, ToName, out var toName))
            return Missing(ToName);
        if (!IsName(toName))
            return InvalidName(ToName);

        return InviteValidation.Valid(new InviteRequest(toEmail, fromName, message, toName));
    }

    /// <summary>
    /// Length counts UTF-16 units, so an emoji outside the basic plane uses up two.
    /// </summary>
    private static bool IsName(string name) =>
        name.Length is >= ServerDefaults.MinNameLength and <= ServerDefaults.MaxNameLength && !name.Any(char.IsControl);

    /// <summary>A repeated field is refused too: it could otherwise smuggle in a second recipient.</summary>
    private static bool Single(IFormCollection form, string key, out string value)
    {
        // An absent key gives a count of 0 and a repeated one 2 or more, and both fail. A field
        // sent once but empty succeeds with "", leaving its refusal to the field's own rule.
        var values = form[key];
        value = values.Count == 1 ? values[0] ?? "" : "";
        return values.Count == 1;
    }

    private static InviteValidation Missing(string field) => InviteValidation.Invalid(field, "missing, or given more than once");

    private static InviteValidation InvalidName(string field) =>
        InviteValidation.Invalid(field, $"must be {ServerDefaults.MinNameLength} to {ServerDefaults.MaxNameLength} characters without control characters");
}
