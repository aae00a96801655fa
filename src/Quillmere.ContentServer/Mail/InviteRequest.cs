namespace Quillmere.ContentServer.Mail;

/// <summary>The four validated form fields of an invitation.</summary>
public sealed record InviteRequest(string ToEmail, string FromName, string Message, string ToName);
