namespace Quillmere.Harness.Tests.Support;

/// <summary>The ways a file of the app can be found damaged at start.</summary>
public enum Damage
{
    Empty,
    TruncatedInARecord,
    RandomBytes,
    JsonOfTheWrongShape,
    WrongTypeInOneField,
    FiftyMegabytes,
    Unreadable,
    FolderInItsPlace,
}

/// <summary>
/// One file the app keeps, as the damaged-file harness needs it: its place, a sound file with known values, the
/// format-specific damages, and what must be kept of the values when part of the file could be read.
/// </summary>
public abstract class DamageSubject
{
    public abstract string Name { get; }

    public abstract string PathIn(HarnessFolder folder);

    public abstract byte[] Sound { get; }

    /// <summary>The sound file cut in the middle of its second record (or value).</summary>
    public abstract byte[] Truncated { get; }

    public abstract byte[] WrongShape { get; }

    /// <summary>The sound file with the type of one field changed, the other values intact.</summary>
    public abstract byte[] WrongField { get; }

    /// <summary>Checks the file the app left after playing: whole, and holding what could be read when <paramref name="partlyReadable"/>.</summary>
    public abstract void CheckAfterPlay(HarnessFolder folder, bool partlyReadable);

    public override string ToString() => Name;

    /// <summary>Writes the damaged file (or what takes its place) and returns the bytes it held, null for a folder.</summary>
    public byte[]? Spoil(HarnessFolder folder, Damage damage)
    {
        var path = PathIn(folder);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        byte[]? bytes = damage switch
        {
            Damage.Empty => [],
            Damage.TruncatedInARecord => Truncated,
            Damage.RandomBytes => RandomBytes(4096, 1),
            Damage.JsonOfTheWrongShape => WrongShape,
            Damage.WrongTypeInOneField => WrongField,
            Damage.FiftyMegabytes => RandomBytes(50 * 1024 * 1024, 2),
            Damage.Unreadable => Sound,
            Damage.FolderInItsPlace => null,
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        };
        if (bytes == null) Directory.CreateDirectory(Path.Combine(path, "left-behind"));
        else File.WriteAllBytes(path, bytes);
        return bytes;
    }

    /// <summary>Whether some of the values survive this damage (records before a cut or a bad field).</summary>
    public virtual bool PartlyReadable(Damage damage) => damage is Damage.WrongTypeInOneField or Damage.TruncatedInARecord;

    private static byte[] RandomBytes(int count, int seed)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
