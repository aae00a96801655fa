/*
 * Wires the console into the server in two steps: AddConsole registers the pages, the cookie
 * log-in, antiforgery, the key storage and the editing services, and MapConsole then puts the
 * middleware and endpoints in place. Principal builds the identity that a log-in stores in the
 * cookie, with the account's name and stamp. ValidateStampAsync reads the same two claims back
 * when a request brings that cookie and compares the stamp with the account's present one, so the
 * two methods must agree on claims and scheme.
 */
using System.Security.Claims;
using Microsoft.AspNetCore.Authentication;
using Microsoft.AspNetCore.Authentication.Cookies;
using Microsoft.AspNetCore.DataProtection;
using Microsoft.AspNetCore.DataProtection.KeyManagement;
using Microsoft.AspNetCore.Http.Features;
using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Publishing;

/// <summary>
/// The publisher's console under /admin: server-rendered pages behind a log-in cookie, every form with an antiforgery
/// token. The keys behind cookies and tokens live in the database, so any instance accepts what another issued.
/// </summary>
public static class ConsoleSetup
{
    public const string StampClaim = "quillmere:stamp";

    public static void AddConsole(IServiceCollection services)
    {
        services.AddRazorPages(options =>
        {
            options.RootDirectory = "/Publishing/Pages";
            options.Conventions.AuthorizeFolder("/Admin");
            // Exempts the log-in page from the folder rule above; otherwise a visitor without a
            // cookie would be redirected to a page that redirects again.
            options.Conventions.AllowAnonymousToPage("/Admin/Login");
            options.Conventions.ConfigureFilter(new ExpiredFormFilter());
        });
        services.AddRouting(options => options.LowercaseUrls = true);
        services.Configure<FormOptions>(options => options.MultipartBodyLengthLimit = ServerDefaults.MaxConsoleFormBytes);

        services.AddAuthentication(CookieAuthenticationDefaults.AuthenticationScheme).AddCookie(options =>
        {
            options.Cookie.Name = ServerDefaults.ConsoleCookieName;
            options.Cookie.Path = ServerDefaults.ConsolePath;
            options.Cookie.HttpOnly = true;
            options.Cookie.SameSite = SameSiteMode.Strict;
            options.Cookie.SecurePolicy = CookieSecurePolicy.SameAsRequest;
            options.ExpireTimeSpan = ServerDefaults.ConsoleLogInLifetime;
            // The lifetime counts from the log-in and is not renewed by use.
            options.SlidingExpiration = false;
            options.LoginPath = ServerDefaults.ConsoleLoginPath;
            options.LogoutPath = ServerDefaults.ConsolePath + "/logout";
            options.AccessDeniedPath = ServerDefaults.ConsoleLoginPath;
            options.Events.OnValidatePrincipal = ValidateStampAsync;
        });
        services.AddAuthorization();
        services.AddAntiforgery(options =>
        {
            options.Cookie.Name = ServerDefaults.ConsoleFormCookieName;
            options.Cookie.Path = ServerDefaults.ConsolePath;
            options.Cookie.HttpOnly = true;
            options.Cookie.SameSite = SameSiteMode.Strict;
            options.Cookie.SecurePolicy = CookieSecurePolicy.SameAsRequest;
        });
        services.AddDataProtection().SetApplicationName(ServerDefaults.ServiceName);
        services.AddOptions<KeyManagementOptions>().Configure<IContentDatabase>((options, database) =>
            options.XmlRepository = new DatabaseKeyRing(database));

        services.AddSingleton<ContentEditor>();
        services.AddSingleton<ConsoleAssets>();
    }

    public static void MapConsole(WebApplication app)
    {
        // The gate comes before authentication, so a console without accounts answers 404 rather
        // than redirecting to the log-in form.
        app.UseWhen(context => context.Request.Path.StartsWithSegments(ServerDefaults.ConsolePath),
            console => console.UseMiddleware<ConsoleGate>());
        app.UseAuthentication();
        app.UseAuthorization();
        app.MapRazorPages();
        ConsoleAssets.Map(app);
    }

    /// <summary>A log-in counts while its account is there with the password it was made with.</summary>
    private static async Task ValidateStampAsync(CookieValidatePrincipalContext context)
    {
        var accounts = context.HttpContext.RequestServices.GetRequiredService<PublisherAccounts>();
        var name = context.Principal?.Identity?.Name;
        var stamp = context.Principal?.FindFirstValue(StampClaim);
        if (name is not null && stamp is not null && await accounts.StampAsync(name, context.HttpContext.RequestAborted) == stamp)
            return;
        // Rejecting makes the present request anonymous; signing out also tells the browser to
        // drop the cookie, so it does not come back with the next request.
        context.RejectPrincipal();
        await context.HttpContext.SignOutAsync(CookieAuthenticationDefaults.AuthenticationScheme);
    }

    /// <summary>
    /// The scheme is passed as the authentication type because an identity without one does not
    /// count as authenticated.
    /// </summary>
    public static ClaimsPrincipal Principal(string name, string stamp) =>
        new(new ClaimsIdentity([new Claim(ClaimTypes.Name, name), new Claim(StampClaim, stamp)], CookieAuthenticationDefaults.AuthenticationScheme));
}
