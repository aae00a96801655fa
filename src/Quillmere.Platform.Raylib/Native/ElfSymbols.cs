/*
 * Parses the library's bytes by hand. Read checks the ELF identification, walks the section
 * headers and, for each symbol table, gets the linked string table through Section and cuts each
 * symbol's name out of it with Name. EmbeddedGlfw compares one address found here with the same
 * function's loaded address, and shifts the others by that difference.
 */
using System.Buffers.Binary;
using System.Text;

namespace Quillmere.Platform.Raylib.Native;

/// <summary>
/// The function symbols of a 64-bit little-endian ELF shared library, from both its full symbol table and its
/// exported one: name → address relative to the library's load address. A stripped library has only the
/// exported ones.
/// </summary>
internal sealed class ElfSymbols
{
    private const int SymbolTable = 2, DynamicSymbols = 11;
    private const int FunctionType = 2;
    private const int SymbolSize = 24, SectionHeaderSize = 64;

    private readonly Dictionary<string, ulong> _functions = new(StringComparer.Ordinal);

    private ElfSymbols() { }

    public IReadOnlyDictionary<string, ulong> Functions => _functions;

    /// <summary>The file's function symbols, or null for anything that is not such a library (with why).</summary>
    public static ElfSymbols? Read(byte[] file, out string? problem)
    {
        problem = null;
        var span = file.AsSpan();
        // The length test comes first: it keeps the fixed header reads below, which run outside
        // the try, within bounds.
        if (span.Length < 64 || !span[..4].SequenceEqual("\u007fELF"u8) || span[4] != 2 || span[5] != 1)
        {
            problem = "not a 64-bit little-endian ELF file";
            return null;
        }
        var sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        // A count of zero skips the loop and gives an empty map, not null.
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        var result = new ElfSymbols();
        try
        {
            for (var i = 0; i < sectionCount; i++)
            {
                // An offset too large for int throws here instead of wrapping, and a range outside
                // the file makes Slice throw; the catch below turns both into a null result.
                var header = span.Slice(checked((int)sectionsAt + i * SectionHeaderSize), SectionHeaderSize);
                var type = BinaryPrimitives.ReadUInt32LittleEndian(header[4..]);
                if (type != SymbolTable && type != DynamicSymbols) continue;
                // For a symbol table this field is the section index of its string table.
                var link = BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
                var strings = Section(span, sectionsAt, (int)link);
                var symbols = span.Slice(checked((int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..])),
                    checked((int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..])));
                // A trailing partial entry is ignored: 50 bytes give entries at 0 and 24 only.
                for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
                {
                    var symbol = symbols.Slice(at, SymbolSize);
                    var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                    var defined = BinaryPrimitives.ReadUInt16LittleEndian(symbol[6..]) != 0;
                    // The type is the low four bits, the binding the high four: 0x12 is a global
                    // function. Section index 0 marks a symbol imported from elsewhere.
                    if ((symbol[4] & 0xF) != FunctionType || !defined || value == 0) continue;
                    var name = Name(strings, BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                    // A name can occur in both tables; the first address stays.
                    result._functions.TryAdd(name, value);
                }
            }
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or OverflowException)
        {
            problem = "its section table is damaged";
            return null;
        }
        return result;
    }

    private static ReadOnlySpan<byte> Section(ReadOnlySpan<byte> file, ulong sectionsAt, int index)
    {
        var header = file.Slice(checked((int)sectionsAt + index * SectionHeaderSize), SectionHeaderSize);
        return file.Slice(checked((int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..])),
            checked((int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..])));
    }

    private static string Name(ReadOnlySpan<byte> strings, uint offset)
    {
        var rest = strings[(int)offset..];
        var end = rest.IndexOf((byte)0);
        // A name with no terminator runs to the table's end.
        return Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
    }
}
