/*
 * Supplies tests with the bytes of small sounds and pictures, so that nothing has to be read from
 * disk. For picks a sample by the extension in a name, ignoring case, and falls back to plain
 * text, which stands for a file that does not decode. The MP3, Ogg and JPEG samples are held as
 * Base64 and decoded anew on each access, so a caller gets an array of its own to cut or change.
 * PNGs are drawn through PngWriter and WAVs are written field by field. Calls share no state, and
 * the same arguments give the same bytes.
 */
namespace Quillmere.TestKit;

/// <summary>Small sound and picture files, real ones that decode, embedded or made exactly so the tests need no files.</summary>
public static class MediaSamples
{
    /// <summary>A real file of the kind the name's extension says (.png, .jpg, .jpeg, .ogg, .wav, .mp3); other names get a few bytes of text.</summary>
    public static byte[] For(string name) => Path.GetExtension(name).ToLowerInvariant() switch
    {
        ".png" => Png(),
        ".jpg" or ".jpeg" => Jpeg4x3,
        ".ogg" => OggHalfSecond,
        ".wav" => Wav(),
        ".mp3" => Mp3,
        _ => "not a media file"u8.ToArray(),
    };

    /// <summary>A small PNG of one colour.</summary>
    public static byte[] Png(int width = 8, int height = 6, byte red = 200) => PngWriter.Encode(width, height, (_, _) => (red, 120, 40, 255));

    /// <summary>
    /// A PNG of random pixels, which hardly compress, so the file is about <paramref name="bytes"/> long: a picture
    /// that decodes and weighs what a test needs. The same seed gives the same picture.
    /// </summary>
    public static byte[] NoisyPng(int bytes, int seed)
    {
        // A pixel takes 4 raw bytes, so a square of sqrt(bytes / 4) a side holds about the bytes
        // asked for. For 29 << 20 = 30,408,704 bytes the root is 2757.2, cut to 2757, which makes
        // 30,404,196 raw bytes. Cutting down keeps side * side * 4 at or below bytes, so the
        // product stays within an int. Below 4 bytes the root would be cut to 0, and Max keeps the
        // picture at one pixel.
        var side = Math.Max(1, (int)Math.Sqrt(bytes / 4.0));
        var random = new Random(seed);
        var pixels = new byte[side * side * 4];
        // The noise is drawn in one go before encoding, so a pixel's colour depends on its
        // position and the seed, not on the order in which the encoder asks for pixels.
        random.NextBytes(pixels);
        // Noise gains next to nothing from a harder search for repeats, so the fastest level saves
        // time on large pictures.
        return PngWriter.Encode(side, side, (x, y) =>
        {
            // Pixels lie row by row, 4 bytes each: with a side of 10, the pixel at x 3, y 2 starts
            // at (20 + 3) * 4 = 92. The fourth byte is drawn but not used, because alpha is fixed
            // at 255 to keep the picture opaque.
            var i = (y * side + x) * 4;
            return (pixels[i], pixels[i + 1], pixels[i + 2], 255);
        }, System.IO.Compression.CompressionLevel.Fastest);
    }

    /// <summary>0.43 s of a 440 Hz tone, MP3 (MPEG-1 layer III), mono, 8 kHz, made with sox.</summary>
    public static byte[] Mp3 => Convert.FromBase64String(
        "/+MYxAANQJbMeUgAAA9tvwHd3d3v4RERP3d3f5SRcFYA4AMAOC8+oIHMTh/gg67l/Ocv5zp5cEHSgJh/Jghy7+7pJoiwyxM//+MYxAYOmPK8AZRQAOOaK1HKFbf4" +
        "WeEcgd4wBjwknAO+SEaSHgdCKJ/CSAyBRFYRQiv/yEej04mIgV/wkDQlCQNK/////////+MYxAYOaKZkAd4AAP//////+NIhGAKAEkkFwCjArBeMH0GowhxS" +
        "DELpYMb4TQw2QWjA9A+BQF4hADAwCqEltO3//+MBLnGB/+MYxAcMuKZMAAb+RAeYqLGXmRpCmcXTGCqBH5ly6HaYz4DgmCOgQRgNABKUAHRUABwCAEFkS/1I" +
        "DwM1u34//+gm/XqTcwIA/+MYxA8QqQrduVEYAgcYYzJ830/00EP4AAE7n7gAgtYIco7hjiQ5wQ5Q5wxyjpQaCGGChyUcCGGChypwY2FHcMUkSTHASyVS/+MY" +
        "xAcO2OrAAZRYAF49jMDwLGsySX4YoC3wDWuAGF5SMk0fGYaAjm5MJ6NTP//vNDd4JiRv8LgmJAuK/+LC4qLKTEFNRTMu/+MYxAYAAANIAcAAADEwMKqqqqqq" +
        "qqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqqq");

    /// <summary>A PCM WAV of <paramref name="seconds"/> of a 440 Hz tone, 16-bit mono at 8 kHz.</summary>
    public static byte[] Wav(double seconds = 0.25)
    {
        const int rate = 8000;
        // The default 0.25 s gives 2000 samples, which is 4000 bytes of sound and a file of 4044
        // bytes with its 44-byte header. A part of a sample is cut off, and 0 seconds gives a
        // header with an empty data chunk.
        var samples = (int)(seconds * rate);
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        // The tags are written as UTF-8 byte spans because BinaryWriter puts a length before a
        // string, which would shift the whole header. Its numbers are little-endian, as RIFF
        // requires.
        w.Write("RIFF"u8);
        // The RIFF size leaves out the 8 bytes of the tag and of this field: 4000 bytes of sound
        // give 4036 in a file of 4044.
        w.Write(36 + samples * 2);
        w.Write("WAVEfmt "u8);
        // The format chunk is 16 bytes long, so the fields up to the data tag must add up to that:
        // 2 + 2 + 4 + 4 + 2 + 2. The short casts matter, since a plain int would take 4 bytes.
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        // Bytes per second are the rate times the 2 bytes of one mono sample, so 16000. This
        // field, the block size of 2 and the 16 bits below must change together.
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples * 2);
        // The 8000 that multiplies the sine is the peak, not the rate. It is about a quarter of
        // what 16 bits can hold, so the cast cannot overflow. A cycle takes 8000 / 440, about 18.2
        // samples, and the default length holds 110 cycles.
        for (var i = 0; i < samples; i++) w.Write((short)(Math.Sin(i * 2 * Math.PI * 440 / rate) * 8000));
        w.Flush();
        return stream.ToArray();
    }

    /// <summary>A 4 by 3 baseline JPEG filled with #3366CC.</summary>
    public static byte[] Jpeg4x3 => Convert.FromBase64String(
        "/9j/4AAQSkZJRgABAQAAAQABAAD/2wBDAAMCAgMCAgMDAwMEAwMEBQgFBQQEBQoHBwYIDAoMDAsKCwsNDhIQDQ4RDgsLEBYQERMUFRUVDA8XGBYUGBIUFRT/2wBDAQMEBAUEBQkFBQkUDQsNFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBT/wAARCAADAAQDAREAAhEBAxEB/8QAFAABAAAAAAAAAAAAAAAAAAAAB//EABQQAQAAAAAAAAAAAAAAAAAAAAD/xAAVAQEBAAAAAAAAAAAAAAAAAAAHCP/EABQRAQAAAAAAAAAAAAAAAAAAAAD/2gAMAwEAAhEDEQA/AC9UAkf/2Q==");

    /// <summary>Half a second (4000 samples) of a 440 Hz tone, Ogg Vorbis, mono, 8 kHz.</summary>
    public static byte[] OggHalfSecond => Convert.FromBase64String(
        "T2dnUwACAAAAAAAAAADsfa0OAAAAAJAGJKoBHgF2b3JiaXMAAAAAAUAfAAAAAAAAgFcAAAAAAACZAU9nZ1MAAAAAAAAAAAAA7H2t" +
        "DgEAAAA7VpeRC2D///////////+1A3ZvcmJpczQAAABYaXBoLk9yZyBsaWJWb3JiaXMgSSAyMDIwMDcwNCAoUmVkdWNpbmcgRW52" +
        "aXJvbm1lbnQpAQAAABgAAABDb21tZW50PVByb2Nlc3NlZCBieSBTb1gBBXZvcmJpcxJCQ1YBAAABAAxSFCElGVNKYwiVUlIpBR1j" +
        "UFtHHWPUOUYhZBBTiEkZpXtPKpVYSsgRUlgpRR1TTFNJlVKWKUUdYxRTSCFT1jFloXMUS4ZJCSVsTa50FkvomWOWMUYdY85aSp1j" +
        "1jFFHWNSUkmhcxg6ZiVkFDpGxehifDA6laJCKL7H3lLpLYWKW4q91xpT6y2EGEtpwQhhc+211dxKasUYY4wxxsXiUyiC0JBVAAAB" +
        "AABABAFCQ1YBAAoAAMJQDEVRgNCQVQBABgCAABRFcRTHcRxHkiTLAkJDVgEAQAAAAgAAKI7hKJIjSZJkWZZlWZameZaouaov+64u" +
        "667t6roOhIasBADIAAAYhiGH3knMkFOQSSYpVcw5CKH1DjnlFGTSUsaYYoxRzpBTDDEFMYbQKYUQ1E45pQwiCENInWTOIEs96OBi" +
        "5zgQGrIiAIgCAACMQYwhxpBzDEoGIXKOScggRM45KZ2UTEoorbSWSQktldYi55yUTkompbQWUsuklNZCKwUAAAQ4AAAEWAiFhqwI" +
        "AKIAABCDkFJIKcSUYk4xh5RSjinHkFLMOcWYcowx6CBUzDHIHIRIKcUYc0455iBkDCrmHIQMMgEAAAEOAAABFkKhISsCgDgBAIMk" +
        "aZqlaaJoaZooeqaoqqIoqqrleabpmaaqeqKpqqaquq6pqq5seZ5peqaoqp4pqqqpqq5rqqrriqpqy6ar2rbpqrbsyrJuu7Ks256q" +
        "yrapurJuqq5tu7Js664s27rkearqmabreqbpuqrr2rLqurLtmabriqor26bryrLryratyrKua6bpuqKr2q6purLtyq5tu7Ks+6br" +
        "6rbqyrquyrLu27au+7KtC7vourauyq6uq7Ks67It67Zs20LJ81TVM03X9UzTdVXXtW3VdW1bM03XNV1XlkXVdWXVlXVddWVb90zT" +
        "dU1XlWXTVWVZlWXddmVXl0XXtW1Vln1ddWVfl23d92VZ133TdXVblWXbV2VZ92Vd94VZt33dU1VbN11X103X1X1b131htm3fF11X" +
        "11XZ1oVVlnXf1n1lmHWdMLqurqu27OuqLOu+ruvGMOu6MKy6bfyurQvDq+vGseu+rty+j2rbvvDqtjG8um4cu7Abv+37xrGpqm2b" +
        "rqvrpivrumzrvm/runGMrqvrqiz7uurKvm/ruvDrvi8Mo+vquirLurDasq/Lui4Mu64bw2rbwu7aunDMsi4Mt+8rx68LQ9W2heHV" +
        "daOr28ZvC8PSN3a+AACAAQcAgAATykChISsCgDgBAAYhCBVjECrGIIQQUgohpFQxBiFjDkrGHJQQSkkhlNIqxiBkjknIHJMQSmip" +
        "lNBKKKWlUEpLoZTWUmotptRaDKG0FEpprZTSWmopttRSbBVjEDLnpGSOSSiltFZKaSlzTErGoKQOQiqlpNJKSa1lzknJoKPSOUip" +
        "pNJSSam1UEproZTWSkqxpdJKba3FGkppLaTSWkmptdRSba21WiPGIGSMQcmck1JKSamU0lrmnJQOOiqZg5JKKamVklKsmJPSQSgl" +
        "g4xKSaW1kkoroZTWSkqxhVJaa63VmFJLNZSSWkmpxVBKa621GlMrNYVQUgultBZKaa21VmtqLbZQQmuhpBZLKjG1FmNtrcUYSmmt" +
        "pBJbKanFFluNrbVYU0s1lpJibK3V2EotOdZaa0ot1tJSjK21mFtMucVYaw0ltBZKaa2U0lpKrcXWWq2hlNZKKrGVklpsrdXYWow1" +
        "lNJiKSm1kEpsrbVYW2w1ppZibLHVWFKLMcZYc0u11ZRai621WEsrNcYYa2415VIAAMCAAwBAgAlloNCQlQBAFAAAYAxjjEFoFHLM" +
        "OSmNUs45JyVzDkIIKWXOQQghpc45CKW01DkHoZSUQikppRRbKCWl1losAACgwAEAIMAGTYnFAQoNWQkARAEAIMYoxRiExiClGIPQ" +
        "GKMUYxAqpRhzDkKlFGPOQcgYc85BKRljzkEnJYQQQimlhBBCKKWUAgAAChwAAAJs0JRYHKDQkBUBQBQAAGAMYgwxhiB0UjopEYRM" +
        "SielkRJaCylllkqKJcbMWomtxNhICa2F1jJrJcbSYkatxFhiKgAA7MABAOzAQig0ZCUAkAcAQBijFGPOOWcQYsw5CCE0CDHmHIQQ" +
        "Ksaccw5CCBVjzjkHIYTOOecghBBC55xzEEIIoYMQQgillNJBCCGEUkrpIIQQQimldBBCCKGUUgoAACpwAAAIsFFkc4KRoEJDVgIA" +
        "eQAAgDFKOSclpUYpxiCkFFujFGMQUmqtYgxCSq3FWDEGIaXWYuwgpNRajLV2EFJqLcZaQ0qtxVhrziGl1mKsNdfUWoy15tx7ai3G" +
        "WnPOuQAA3AUHALADG0U2JxgJKjRkJQCQBwBAIKQUY4w5h5RijDHnnENKMcaYc84pxhhzzjnnFGOMOeecc4wx55xzzjnGmHPOOeec" +
        "c84556CDkDnnnHPQQeicc845CCF0zjnnHIQQCgAAKnAAAAiwUWRzgpGgQkNWAgDhAACAMZRSSimllFJKqKOUUkoppZRSAiGllFJK" +
        "KaWUUkoppZRSSimllFJKKaWUUkoppZRSSimllFJKKaWUUkoppZRSSimllFJKKaWUUkoppZRSSimllFJKKaWUUkoppZRSSimllFJK" +
        "KaWUUkoppZRSSimllFJKKaWUUkoppZRSSimVUkoppZRSSimllFJKKaUAIN8KBwD/BxtnWEk6KxwNLjRkJQAQDgAAGMMYhIw5JyWl" +
        "hjEIpXROSkklNYxBKKVzElJKKYPQWmqlpNJSShmElGILIZWUWgqltFZrKam1lFIoKcUaS0qppdYy5ySkklpLrbaYOQelpNZaaq3F" +
        "EEJKsbXWUmuxdVJSSa211lptLaSUWmstxtZibCWlllprqcXWWkyptRZbSy3G1mJLrcXYYosxxhoLAOBucACASLBxhpWks8LR4EJD" +
        "VgIAIQEABDJKOeecgxBCCCFSijHnoIMQQgghREox5pyDEEIIIYSMMecghBBCCKGUkDHmHIQQQgghhFI65yCEUEoJpZRSSucchBBC" +
        "CKWUUkoJIYQQQiillFJKKSGEEEoppZRSSiklhBBCKKWUUkoppYQQQiillFJKKaWUEEIopZRSSimllBJCCKGUUkoppZRSQgillFJK" +
        "KaWUUkooIYRSSimllFJKCSWUUkoppZRSSikhlFJKKaWUUkoppQAAgAMHAIAAI+gko8oibDThwgMQAAAAAgACTACBAYKCUQgChBEI" +
        "AAAAAAAIAPgAAEgKgIiIaOYMDhASFBYYGhweICIkAAAAAAAAAAAAAAAABE9nZ1MABKAPAAAAAAAA7H2tDgIAAADoUDJXESMTExMT" +
        "ExQTExMTExQTExYmppyZJ9crAPjFCAAqCCdy+T0Gek1Kt78XmaZpwXVd13WfPgWunZndjVcA8FQBAAAABEIuzccUrp2Z3Y1XAKAq" +
        "AAAAQEghlYGqAa6dmd2NVwDwWQUAAAAAIbdPZwqunZndjVcA6N9TAAAAADZ83L0Ssp2ZcyevAND/XgAAAAA2nOptAK6dmd2NVwDo" +
        "f58AAAAA2HD+/iIBrp2Z3Y1XAPBZJQAAAACinfqkAq6dmd2NVwCgqgAAAEAKKVw7fi2unZndjVcA8FQJAAAAJFIsx5Mqrp2Z7eQV" +
        "APZvdQAAAADYh/xHBbKdmXMnrwCw/x0AAAAABLvVPw6unZndjVcA2P+OAAAAQLDBbvd/Ba6dmd2NVwDwXQUAAAAAnI/ZawWunZnd" +
        "jVcAsFUBAAAAQgrpFx4Nrp2Z7eQVAHQVABAAQNxOYMe2OjTAA56XVSAnEwD0MAVABgCh0Ura0aO/s/OMACDVrEBWwTmHWr5b0nQH");
}
