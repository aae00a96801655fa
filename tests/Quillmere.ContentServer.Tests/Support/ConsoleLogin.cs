using System.Net;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Mvc.Testing;

namespace Quillmere.ContentServer.Tests.Support;

/// <summary>The console's log-in form as a browser posts it: its page first (for the form token and its cookie), then the form.</summary>
public static partial class ConsoleLogin
{
    /// <summary>A client of the server with a cookie jar of its own.</summary>
    public static HttpClient Browser(ContentServerFactory factory)
    {
        return factory.CreateClient(new WebApplicationFactoryClientOptions { BaseAddress = factory.BaseAddress, HandleCookies = true });
    }

    public static async Task<HttpResponseMessage> TryAsync(HttpClient browser, string name, string password)
    {
        var form = await browser.GetStringAsync(ServerDefaults.ConsoleLoginPath);
        var token = TokenField().Match(form).Groups[1].Value;
        return await browser.PostAsync(ServerDefaults.ConsoleLoginPath, new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["Name"] = name, ["Password"] = password, ["__RequestVerificationToken"] = WebUtility.HtmlDecode(token),
        }));
    }

    [GeneratedRegex("name=\"__RequestVerificationToken\" type=\"hidden\" value=\"([^\"]+)\"")]
    private static partial Regex TokenField();
}
