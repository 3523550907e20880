/*
 * Builds font files in memory, byte by byte, for the character map tests. WithFormat4 and
 * WithFormat12 each lay out one subtable, and Font wraps it in a table directory and a map header.
 * U16 and U32 append big-endian values, as the font format demands, so the order of the calls is
 * the file layout.
 */
using System.Buffers.Binary;

namespace Peregrine.Desktop.Tests.Ui;

/// <summary>The smallest font file a character map reader needs: a table directory with one 'cmap' holding one subtable.</summary>
internal static class TinyFontFile
{
    /// <summary>Format 4: A–C by delta; 'P' by a delta that lands on glyph 0; — through the glyph array; † yes and ‡ no (glyph 0 in the array).</summary>
    public static byte[] WithFormat4()
    {
        (int Start, int End, int Delta, int[]? Glyphs)[] segments =
        [
            (0x41, 0x43, 1, null),
            (0x50, 0x50, 0x10000 - 0x50, null),
            (0x2014, 0x2014, 0, [7]),
            (0x2020, 0x2021, 0, [5, 0]),
            (0xFFFF, 0xFFFF, 1, null),
        ];
        int count = segments.Length;
        var glyphArray = new List<int>();
        var rangeOffsets = new int[count];
        for (int i = 0; i < count; i++)
        {
            if (segments[i].Glyphs is { } glyphs)
            {
                // The offset counts bytes from this entry's own slot: past the remaining slots,
                // then past glyphs already stored. For — that is (5 - 2 + 0) * 2 = 6, and for † (5
                // - 3 + 1) * 2 = 6.
                rangeOffsets[i] = (count - i + glyphArray.Count) * 2;
                glyphArray.AddRange(glyphs);
            }
        }
        var table = new List<byte>();
        U16(table, 4);
        // Fixed fields take 16 bytes, including the padding word after the end codes, and a
        // segment takes four words: 16 + 40 + 6 = 62.
        U16(table, 16 + count * 8 + glyphArray.Count * 2);
        U16(table, 0);
        U16(table, count * 2);
        U16(table, 0);
        U16(table, 0);
        U16(table, 0);
        foreach (var s in segments) { U16(table, s.End); }
        U16(table, 0);
        foreach (var s in segments) { U16(table, s.Start); }
        // Deltas add modulo 65536: 'P' gives 0x50 + 0xFFB0 = 0x10000, which is glyph 0.
        foreach (var s in segments) { U16(table, s.Delta & 0xFFFF); }
        foreach (int offset in rangeOffsets) { U16(table, offset); }
        foreach (int glyph in glyphArray) { U16(table, glyph); }
        return Font(platform: 3, encoding: 1, table);
    }

    /// <summary>Format 12: A–Z, U+1F600, and … mapped to glyph 0.</summary>
    public static byte[] WithFormat12()
    {
        (uint First, uint Last, uint Glyph)[] groups = [(0x41, 0x5A, 10), (0x2026, 0x2026, 0), (0x1F600, 0x1F600, 99)];
        var table = new List<byte>();
        U16(table, 12);
        U16(table, 0);
        // A 16-byte header and 12 bytes a group: 16 + 36 = 52.
        U32(table, (uint)(16 + groups.Length * 12));
        U32(table, 0);
        U32(table, (uint)groups.Length);
        foreach (var (first, last, glyph) in groups)
        {
            U32(table, first);
            U32(table, last);
            U32(table, glyph);
        }
        return Font(platform: 3, encoding: 10, table);
    }

    private static byte[] Font(int platform, int encoding, List<byte> subtable)
    {
        var file = new List<byte>();
        U32(file, 0x00010000);
        U16(file, 1);
        U16(file, 16);
        U16(file, 0);
        U16(file, 0);
        U32(file, 0x636D6170);
        U32(file, 0);
        // The map starts after the 12-byte file header and one 16-byte directory record.
        U32(file, 28);
        U32(file, (uint)(12 + subtable.Count));
        U16(file, 0);
        U16(file, 1);
        U16(file, platform);
        U16(file, encoding);
        // Counted from the start of the map, not the file: a 4-byte header plus one 8-byte record.
        // The length above includes the same 12.
        U32(file, 12);
        file.AddRange(subtable);
        return file.ToArray();
    }

    private static void U16(List<byte> bytes, int value)
    {
        Span<byte> buffer = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16BigEndian(buffer, (ushort)value);
        bytes.AddRange(buffer.ToArray());
    }

    private static void U32(List<byte> bytes, uint value)
    {
        Span<byte> buffer = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(buffer, value);
        bytes.AddRange(buffer.ToArray());
    }
}
