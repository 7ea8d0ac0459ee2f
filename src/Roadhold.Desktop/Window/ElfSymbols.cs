using System.Buffers.Binary;
using System.Text;

namespace Roadhold.Desktop.Window;

/// <summary>
/// Function addresses from a 64-bit little-endian ELF file's full symbol table (.symtab), which also lists the
/// library's internal functions that its dynamic table leaves out.
/// </summary>
public static class ElfSymbols
{
    private const int SectionSymbolTable = 2;
    private const int SymbolFunction = 2;

    /// <summary>
    /// The file-relative address of each function named, in the order asked; null when the file is no
    /// 64-bit little-endian ELF, has no symbol table, or lacks one of the names as a defined function.
    /// </summary>
    public static ulong[]? Find(ReadOnlySpan<byte> elf, params string[] names)
    {
        if (elf.Length < 64 || !elf[..4].SequenceEqual("\u007fELF"u8) || elf[4] != 2 || elf[5] != 1)
        {
            return null;
        }

        var sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3A..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        if (sectionSize < 64 || sectionsAt + ((ulong)sectionSize * sectionCount) > (ulong)elf.Length)
        {
            return null;
        }

        for (var i = 0; i < sectionCount; i++)
        {
            var header = elf.Slice((int)sectionsAt + (i * sectionSize), sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SectionSymbolTable)
            {
                continue;
            }

            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[40..]);
            if (link >= sectionCount)
            {
                return null;
            }

            var strings = Section(elf, elf.Slice((int)sectionsAt + (link * sectionSize), sectionSize));
            var symbols = Section(elf, header);
            var entry = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[56..]);
            return strings.IsEmpty || entry < 24 ? null : Lookup(symbols, entry, strings, names);
        }

        return null;
    }

    private static ulong[]? Lookup(ReadOnlySpan<byte> symbols, int entry, ReadOnlySpan<byte> strings, string[] names)
    {
        var found = new ulong[names.Length];
        var wanted = new byte[names.Length][];
        for (var n = 0; n < names.Length; n++)
        {
            wanted[n] = Encoding.ASCII.GetBytes(names[n]);
        }

        var left = names.Length;
        for (var at = 0; at + entry <= symbols.Length && left > 0; at += entry)
        {
            var symbol = symbols.Slice(at, entry);
            var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            var defined = BinaryPrimitives.ReadUInt16LittleEndian(symbol[6..]) != 0;
            if ((symbol[4] & 0xF) != SymbolFunction || !defined || value == 0)
            {
                continue;
            }

            var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
            if (nameAt >= strings.Length)
            {
                continue;
            }

            var name = strings[nameAt..];
            var end = name.IndexOf((byte)0);
            name = end < 0 ? name : name[..end];
            for (var n = 0; n < names.Length; n++)
            {
                if (found[n] == 0 && name.SequenceEqual(wanted[n]))
                {
                    found[n] = value;
                    left--;
                }
            }
        }

        return left == 0 ? found : null;
    }

    // A section's bytes; empty when its header points outside the file.
    private static ReadOnlySpan<byte> Section(ReadOnlySpan<byte> elf, ReadOnlySpan<byte> header)
    {
        var offset = BinaryPrimitives.ReadUInt64LittleEndian(header[24..]);
        var size = BinaryPrimitives.ReadUInt64LittleEndian(header[32..]);
        return offset + size > (ulong)elf.Length ? [] : elf.Slice((int)offset, (int)size);
    }
}
