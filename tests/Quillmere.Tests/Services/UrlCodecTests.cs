/*
 * Checks URL decoding and encoding with fixed pairs, and that decoding undoes encoding.
 */
using Quillmere.Platform.Net;

namespace Quillmere.Tests.Services;

public sealed class UrlCodecTests
{
    /// <summary>
    /// A broken escape is left as it stands and does not throw, and null gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("http://host/Harbour%20at%20dawn.jpg", "http://host/Harbour at dawn.jpg")]
    [InlineData("http://host/Harbour+at+dawn.mp3", "http://host/Harbour at dawn.mp3")]
    [InlineData("caf%C3%A9", "café")]
    [InlineData("100%25", "100%")]
    [InlineData("a%2Bb", "a+b")]
    [InlineData("bad%zzescape%", "bad%zzescape%")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void Decode_reads_percent_escapes_as_utf8_and_plus_as_space(string? encoded, string decoded)
    {
        Assert.Equal(decoded, UrlCodec.Decode(encoded));
    }

    [Theory]
    [InlineData("Harbour at dawn.jpg", "Harbour%20at%20dawn.jpg")]
    [InlineData("a+b&c=d/é", "a%2Bb%26c%3Dd%2F%C3%A9")]
    public void Encode_escapes_and_round_trips(string text, string encoded)
    {
        Assert.Equal(encoded, UrlCodec.Encode(text));
        // Decode turns a plus into a space, so this holds only because Encode writes a real plus
        // as %2B.
        Assert.Equal(text, UrlCodec.Decode(UrlCodec.Encode(text)));
    }
}
