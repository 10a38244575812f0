/*
 * Walks an ELF file from its section headers to the first symbol table, then compares the name of
 * each function symbol there with the wanted names. The names sit in a separate string section,
 * which the symbol table's header points to. Results go into the caller's span at the index of the
 * name. They are addresses as the file numbers them, so MouseEventHook takes one function with a
 * known loaded address to work out the shift for the others.
 */
using System.Buffers.Binary;
using System.Text;

namespace Quorvex.Engine.Desktop.Input;

/// <summary>Reads the values of named symbols from the full symbol table of a 64-bit little-endian ELF file.</summary>
internal static class ElfSymbols
{
    private const uint SymbolTable = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;
    private const byte FunctionType = 2;

    /// <summary>Fills <paramref name="values"/> with the address each function in <paramref name="names"/> has in the file, 0 where absent.</summary>
    public static void Find(string path, ReadOnlySpan<string> names, Span<ulong> values)
    {
        // Zero means "not found" on every early return and "slot still free" in the match below,
        // so old contents must go first.
        values.Clear();
        var file = File.ReadAllBytes(path);
        if (file.Length < 64 || file[0] != 0x7f || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F' || file[4] != 2 || file[5] != 1)
        {
            return;
        }
        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(40));
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(60));
        for (var s = 0; s < sectionCount; s++)
        {
            var header = Slice(file, sectionsAt + (long)s * SectionHeaderSize, SectionHeaderSize);
            if (header.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable)
            {
                continue;
            }
            var symbols = Slice(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(header[24..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(header[32..]));
            // The link field holds a section index, not an offset: index 5 means 5 * 64 = 320
            // bytes past the first header.
            var stringHeader = Slice(file, sectionsAt + (long)BinaryPrimitives.ReadUInt32LittleEndian(header[40..]) * SectionHeaderSize, SectionHeaderSize);
            if (stringHeader.IsEmpty)
            {
                return;
            }
            var strings = Slice(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(stringHeader[24..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(stringHeader[32..]));
            // A partial entry at the end is left out: 50 bytes give entries at 0 and 24 only.
            for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.Slice(at, SymbolSize);
                // The low four bits hold the symbol's type; the upper four are masked off.
                if ((symbol[4] & 0xf) != FunctionType)
                {
                    continue;
                }
                var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if (nameAt >= strings.Length)
                {
                    continue;
                }
                var name = strings[nameAt..];
                // Without a closing zero byte IndexOf gives -1, which Max turns into an empty
                // name.
                name = name[..Math.Max(0, name.IndexOf((byte)0))];
                for (var n = 0; n < names.Length; n++)
                {
                    // The first match with a nonzero address wins, and a string is built only when
                    // the lengths agree.
                    if (values[n] == 0 && name.Length == names[n].Length && Encoding.ASCII.GetString(name) == names[n])
                    {
                        values[n] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                    }
                }
            }
            return;
        }
    }

    private static ReadOnlySpan<byte> Slice(byte[] file, long start, long length) =>
        start < 0 || length < 0 || start + length > file.Length ? default : file.AsSpan((int)start, (int)length);
}
