using Quillmere.Shell;

namespace Quillmere.Tests.Shell;

public class EmailAddressTests
{
    [Theory]
    [InlineData("ab@cd.ef", true)]                     // two letters, a two-letter label, a two-letter ending
    [InlineData("a@example.org", true)]                // one letter before the at sign
    [InlineData("tavia.pirate@ship.co.uk", true)]
    [InlineData("pip_gorn-1@kitchen.info", true)]      // four letters at the end
    [InlineData("42@example.org", true)]               // two or more digits
    [InlineData("ab@1.22.255.0", true)]                // four numbers up to 255
    [InlineData("mélisande@château.fr", true)]         // word characters of any script before the at sign
    [InlineData("ab@c.de", false)]                     // a one-character label
    [InlineData("7@example.org", false)]               // a single digit before the at sign
    [InlineData("tavia+ship@example.org", false)]      // a plus sign
    [InlineData("ab@example.store", false)]            // five letters at the end
    [InlineData("ab@1.22.255.256", false)]             // a number over 255
    [InlineData("ab@256.1.1.1", false)]
    [InlineData("ab@cd.ef\n", false)]                  // the match ends at the very end
    [InlineData(" ab@cd.ef", false)]
    [InlineData("AB@CD.EF", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void The_address_pattern_matches_the_whole_address(string? address, bool valid) =>
        Assert.Equal(valid, EmailAddress.IsValid(address));

    [Theory]
    [InlineData(247, true)]  // 254 characters in all
    [InlineData(248, false)]
    public void An_address_is_at_most_254_characters(int localLength, bool valid) =>
        Assert.Equal(valid, EmailAddress.IsValid(new string('a', localLength) + "@bc.org"));

    [Fact]
    public void A_crafted_near_miss_is_refused_without_freezing()
    {
        // Labels whose letters the domain part can split in many ways, then no valid ending: a backtracking
        // engine tries every split (ten labels already take it most of a minute); this one has twenty.
        var crafted = "ab@" + string.Concat(Enumerable.Repeat("aaaaaaaa.", 20)) + "1";
        Assert.False(EmailAddress.IsValid(crafted));
    }
}
