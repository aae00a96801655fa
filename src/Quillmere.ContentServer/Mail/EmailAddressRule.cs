using System.Text.RegularExpressions;

namespace Quillmere.ContentServer.Mail;

/// <summary>The app's e-mail address pattern, whole-address and case-sensitive, plus a length limit.</summary>
public static class EmailAddressRule
{
    public const string AppPattern =
        @"^(([\w-]+\.)+[\w-]+|([a-zA-Z]{1}|[\w-]{2,}))@((([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])){1}|([a-zA-Z]+[\w-]+\.)+[a-zA-Z]{2,4})$";

    // The nested repetitions backtrack badly on hostile input; the non-backtracking engine runs in linear time.
    private static readonly Regex Pattern = new(AppPattern, RegexOptions.NonBacktracking | RegexOptions.CultureInvariant);

    /// <remarks>Control characters are refused first: "$" would also match before a final line break.</remarks>
    public static bool IsValid(string address) =>
        address.Length <= ServerDefaults.MaxEmailLength && !address.Any(char.IsControl) && Pattern.IsMatch(address);
}
