namespace Quillmere.ContentServer.Mail;

/// <summary>Either a valid request or the field that failed and why.</summary>
public sealed record InviteValidation(InviteRequest? Request, string? Field, string? Reason)
{
    public static InviteValidation Valid(InviteRequest request) => new(request, null, null);
    public static InviteValidation Invalid(string field, string reason) => new(null, field, reason);
}
