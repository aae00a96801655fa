using System.Text.RegularExpressions;

namespace Quillmere.Shell;

/// <summary>
/// The invitation's address check: the whole address must match the pattern, case-sensitively, and be at most as long
/// as mail systems carry.
/// </summary>
public static class EmailAddress
{
    /// <summary>
    /// "\z" ends the match at the very end, where "$" would also allow a final line break. It is run by the
    /// non-backtracking engine, in time linear in the address's length.
    /// </summary>
    public const string Pattern =
        @"^(([\w-]+\.)+[\w-]+|([a-zA-Z]{1}|[\w-]{2,}))@((([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])){1}|([a-zA-Z]+[\w-]+\.)+[a-zA-Z]{2,4})\z";

    /// <summary>The longest address mail systems carry.</summary>
    public const int MaxLength = 254;

    private static readonly Regex Matcher = new(Pattern, RegexOptions.NonBacktracking | RegexOptions.CultureInvariant);

    /// <summary>False for no text; otherwise whether the whole address, at most 254 characters, matches.</summary>
    public static bool IsValid(string? email) => !string.IsNullOrEmpty(email) && email.Length <= MaxLength && Matcher.IsMatch(email);
}
