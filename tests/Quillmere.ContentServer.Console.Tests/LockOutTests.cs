using System.Globalization;
using Microsoft.Playwright;
using Quillmere.ContentServer.Console.Tests.Support;

namespace Quillmere.ContentServer.Console.Tests;

/// <summary>After five failed log-ins for a name or from an address, every further try is refused with 429 and Retry-After.</summary>

public sealed class LockOutTests(Chromium chromium) : IClassFixture<Chromium>
{
    public static IEnumerable<object[]> Failures => Engines.Each(
        // Five wrong passwords for the name.
        [new[] { ConsoleServer.Name, ConsoleServer.Name, ConsoleServer.Name, ConsoleServer.Name, ConsoleServer.Name }],
        // Five names from the address, none of them the publisher's.
        [new[] { "eve", "mallory", "trent", "oscar", "peggy" }]);

    [SkippableTheory]
    [MemberData(nameof(Failures))]
    public async Task FiveFailuresLockTheNameOrTheAddressEvenForTheRightPassword(string engine, string[] names)
    {
        await using var server = await ConsoleServer.StartAsync(engine);
        var page = await chromium.NewPageAsync(server.Address);
        foreach (var name in names)
            Assert.Equal(200, (await ConsolePages.TryLogInAsync(page, name, "not the password")).Status);

        var refused = await ConsolePages.TryLogInAsync(page, ConsoleServer.Name, ConsoleServer.Password);

        Assert.Equal(429, refused.Status);
        var retryAfter = int.Parse(refused.Headers["retry-after"], CultureInfo.InvariantCulture);
        Assert.InRange(retryAfter, 14 * 60, 15 * 60);
        await Assertions.Expect(page.GetByRole(AriaRole.Alert)).ToContainTextAsync("Too many failed log-ins");
        await ConsolePages.ExpectLoggedOutAsync(page);
    }

    [SkippableTheory]
    [MemberData(nameof(Engines.All), MemberType = typeof(Engines))]
    public async Task FourFailuresAndARightPasswordLetThePublisherInAndClearTheNamesCount(string engine)
    {
        await using var server = await ConsoleServer.StartAsync(engine);
        var page = await chromium.NewPageAsync(server.Address);
        for (var i = 0; i < 4; i++)
            await ConsolePages.TryLogInAsync(page, ConsoleServer.Name, "not the password");

        Assert.Equal(302, (await ConsolePages.TryLogInAsync(page, ConsoleServer.Name, ConsoleServer.Password)).Status);

        var other = await chromium.NewPageAsync(server.Address);
        // The name's failures are gone with the success; the address keeps its own four, so one more is still let through.
        Assert.Equal(200, (await ConsolePages.TryLogInAsync(other, ConsoleServer.Name, "not the password")).Status);
        Assert.Equal(429, (await ConsolePages.TryLogInAsync(other, ConsoleServer.Name, "not the password")).Status);
    }
}
