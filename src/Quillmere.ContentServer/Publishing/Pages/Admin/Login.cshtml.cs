using System.Globalization;
using Microsoft.AspNetCore.Authentication;
using Microsoft.AspNetCore.Authentication.Cookies;
using Microsoft.AspNetCore.Mvc;
using Microsoft.AspNetCore.Mvc.RazorPages;
using Quillmere.ContentServer.Data;
using Quillmere.ContentServer.Hosting;

namespace Quillmere.ContentServer.Publishing.Pages.Admin;

/// <summary>
/// The log-in form. A wrong name and a wrong password get the same answer after the same work; after too many failed
/// tries for a name or from an address within the window, every further try gets 429 with Retry-After.
/// </summary>
public sealed class LoginModel(PublisherAccounts accounts, LoginAttempts attempts) : PageModel
{
    public const string WrongMessage = "The name or the password is wrong.";

    [BindProperty]
    public string Name { get; set; } = "";

    [BindProperty]
    public string Password { get; set; } = "";

    [BindProperty(SupportsGet = true)]
    public string? ReturnUrl { get; set; }

    public string? Problem { get; private set; }

    public IActionResult OnGet() => User.Identity?.IsAuthenticated == true ? Redirect(Destination()) : Page();

    public async Task<IActionResult> OnPostAsync(CancellationToken ct)
    {
        var now = DateTimeOffset.UtcNow;
        var (attempt, wait) = await attempts.BeginAsync(Name, ClientAddress.Of(HttpContext), now, ct);
        if (wait is { } locked)
        {
            var seconds = (int)Math.Ceiling(locked.TotalSeconds);
            Response.StatusCode = StatusCodes.Status429TooManyRequests;
            Response.Headers.RetryAfter = seconds.ToString(CultureInfo.InvariantCulture);
            Problem = $"Too many failed log-ins for this name or from this address. Try again in {(seconds + 59) / 60} minutes.";
            return Page();
        }

        if (await accounts.VerifyAsync(Name, Password, ct) is not { } stamp)
        {
            Problem = WrongMessage;
            return Page();
        }
        await attempts.SucceededAsync(attempt!, Name, ct);
        await HttpContext.SignInAsync(CookieAuthenticationDefaults.AuthenticationScheme, ConsoleSetup.Principal(Name, stamp),
            new AuthenticationProperties { IsPersistent = true, ExpiresUtc = now + ServerDefaults.ConsoleLogInLifetime });
        return Redirect(Destination());
    }

    /// <summary>Back to the console page that asked for the log-in, never anywhere else.</summary>
    private string Destination() =>
        ReturnUrl is { } url && url.StartsWith(ServerDefaults.ConsolePath + "/", StringComparison.Ordinal) && Url.IsLocalUrl(url)
            ? url
            : ServerDefaults.ConsolePath + "/puzzles";
}
