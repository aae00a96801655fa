using Microsoft.AspNetCore.Authentication;
using Microsoft.AspNetCore.Authentication.Cookies;
using Microsoft.AspNetCore.Mvc;

namespace Quillmere.ContentServer.Publishing.Pages.Admin;

/// <summary>Logging out is a form post, so that no other page can log a publisher out by a link.</summary>
public sealed class LogoutModel : ConsolePage
{
    public IActionResult OnGet() => Redirect("/admin/puzzles");

    public async Task<IActionResult> OnPostAsync()
    {
        await HttpContext.SignOutAsync(CookieAuthenticationDefaults.AuthenticationScheme);
        return Redirect(ServerDefaults.ConsoleLoginPath);
    }
}
