/*
 * Builds the invitation's form fields as an ordered list: Valid gives a complete form, With and
 * Without derive variants from it, and Content encodes any of them for posting.
 */
namespace Quillmere.ContentServer.Tests.Support;

/// <summary>The invitation form as the app posts it, field by field, in its order.</summary>
public static class InviteForm
{
    public const string Quote = "Come and play Quillmere with me!";
    public const string DefaultText =
        "Be a part of the adventure of being a Princess or a Prince in the Quillmere Series. Share it with your friends and families!";

    /// <summary>
    /// The default names contain &lt;, &gt;, &amp; and quotes, so even the plain valid form
    /// exercises escaping.
    /// </summary>
    public static List<KeyValuePair<string, string>> Valid(string toEmail = "friend@example.org", string fromName = "Ana <b>&",
        string message = Quote, string toName = "Bo \"Bear\"") =>
    [
        new("to_email", toEmail),
        new("from_name", fromName),
        new("message", message),
        new("to_name", toName),
    ];

    public static FormUrlEncodedContent Content(IEnumerable<KeyValuePair<string, string>> fields) => new(fields);

    /// <summary>
    /// Replaces the value in place, keeping order and count; an unknown field name yields the valid
    /// form unchanged.
    /// </summary>
    public static List<KeyValuePair<string, string>> With(string field, string value) =>
        Valid().Select(f => f.Key == field ? new KeyValuePair<string, string>(field, value) : f).ToList();

    public static List<KeyValuePair<string, string>> Without(string field) => Valid().Where(f => f.Key != field).ToList();
}
