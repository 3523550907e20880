/*
 * Answers whether the character map of a font held as bytes leads a codepoint to a glyph other
 * than 0. Read walks the table directory to the cmap table, and FromCmap picks one subtable,
 * keeping just its offset and format beside the font's bytes. Covers then searches that subtable
 * anew on each call, with one routine per format. Reads go through TryU16 and TryU32, which report
 * failure instead of throwing, and a failed read during a search counts as not covered.
 */
using System.Buffers.Binary;

namespace Peregrine.Desktop.Ui;

/// <summary>
/// Which characters a TrueType or OpenType file has glyphs for, read from its character map.
/// The rasteriser leaves a character without a glyph empty and spoils the atlas around it, so
/// only covered characters are ever asked of it. Every read is bounds-checked: a font file is
/// outside input.
/// </summary>
internal sealed class FontCoverage
{
    private const uint CmapTag = 0x636D6170; // "cmap"
    private const int MaxGroups = 1 << 20;

    /// <summary>
    /// Held by reference and read on each query, so the array must not change while this object is
    /// in use.
    /// </summary>
    private readonly byte[] data;
    private readonly int subtable;
    private readonly int format;

    private FontCoverage(byte[] data, int subtable, int format)
    {
        this.data = data;
        this.subtable = subtable;
        this.format = format;
    }

    /// <summary>The coverage of a font file, or null when it has no Unicode character map this reader understands.</summary>
    public static FontCoverage? Read(byte[] font)
    {
        if (!TryU32(font, 0, out uint version) || !(version is 0x00010000 or 0x4F54544F or 0x74727565) || !TryU16(font, 4, out int tables))
        {
            // Not a single sfnt font (a collection, or not a font at all).
            return null;
        }
        for (int i = 0; i < tables; i++)
        {
            // Records of 16 bytes follow a 12-byte header, so record 2 starts at 44; the table's
            // offset sits 8 bytes into its record.
            int record = 12 + i * 16;
            if (!TryU32(font, record, out uint tag) || !TryU32(font, record + 8, out uint offset))
            {
                return null;
            }
            if (tag == CmapTag)
            {
                return offset > int.MaxValue ? null : FromCmap(font, (int)offset);
            }
        }
        return null;
    }

    public bool Covers(int codepoint)
    {
        if (codepoint < 0)
        {
            return false;
        }
        // Format 4 holds 16-bit codes, so anything above 0xFFFF is rejected before the search.
        return format == 12 ? CoversFormat12(codepoint) : codepoint <= 0xFFFF && CoversFormat4(codepoint);
    }

    private static FontCoverage? FromCmap(byte[] font, int cmap)
    {
        if (!TryU16(font, cmap + 2, out int encodings))
        {
            return null;
        }
        // Full-repertoire maps first, then the Basic Multilingual Plane ones.
        int best = -1;
        int bestRank = int.MaxValue;
        for (int i = 0; i < encodings; i++)
        {
            int record = cmap + 4 + i * 8;
            if (!TryU16(font, record, out int platform) || !TryU16(font, record + 2, out int encoding) || !TryU32(font, record + 4, out uint offset))
            {
                return null;
            }
            // Summed as a long because the file's offset is a full 32-bit value, which could wrap
            // an int round to a wrong place.
            long start = cmap + (long)offset;
            if (start > int.MaxValue || !TryU16(font, (int)start, out int format))
            {
                // One unreachable subtable is passed over, since another may still serve; a
                // cut-off record list above gives up altogether.
                continue;
            }
            int rank = (platform, encoding, format) switch
            {
                (3, 10, 12) or (0, 4, 12) or (0, 6, 12) => 0,
                (3, 1, 4) or (0, 3, 4) or (0, 1, 4) or (0, 0, 4) => 1,
                _ => int.MaxValue,
            };
            // The strict comparison keeps the first of equally ranked subtables, and leaves best
            // at -1 when none has a listed combination.
            if (rank < bestRank)
            {
                bestRank = rank;
                best = (int)start;
            }
        }
        if (best < 0)
        {
            return null;
        }
        // The same read succeeded in the loop, so its result needs no check.
        TryU16(font, best, out int chosen);
        return new FontCoverage(font, best, chosen);
    }

    private bool CoversFormat4(int codepoint)
    {
        if (!TryU16(data, subtable + 6, out int segCountX2))
        {
            return false;
        }
        int segments = segCountX2 / 2;
        int ends = subtable + 14;
        // The four arrays lie one after another, each segCountX2 bytes long; the extra 2 skips a
        // padding word after the end codes.
        int starts = ends + segCountX2 + 2;
        int deltas = starts + segCountX2;
        int rangeOffsets = deltas + segCountX2;
        for (int i = 0; i < segments; i++)
        {
            if (!TryU16(data, ends + 2 * i, out int end))
            {
                return false;
            }
            // Segments are sorted by end code, so the first one ending at or after the codepoint
            // decides alone; if it starts later, the codepoint is in a gap.
            if (end < codepoint)
            {
                continue;
            }
            if (!TryU16(data, starts + 2 * i, out int start) || start > codepoint
                || !TryU16(data, deltas + 2 * i, out int delta) || !TryU16(data, rangeOffsets + 2 * i, out int rangeOffset))
            {
                return false;
            }
            if (rangeOffset == 0)
            {
                // The sum wraps at 16 bits, which lets a delta act as negative: 0x41 with delta
                // 0xFFE3 gives 0x10024, kept as glyph 0x24.
                return ((codepoint + delta) & 0xFFFF) != 0;
            }
            // A range offset is counted in bytes from its own position in the array, hence the
            // base of rangeOffsets + 2 * i.
            int glyphAt = rangeOffsets + 2 * i + rangeOffset + 2 * (codepoint - start);
            return TryU16(data, glyphAt, out int glyph) && glyph != 0 && ((glyph + delta) & 0xFFFF) != 0;
        }
        return false;
    }

    private bool CoversFormat12(int codepoint)
    {
        if (!TryU32(data, subtable + 12, out uint groups) || groups > MaxGroups)
        {
            return false;
        }
        for (int i = 0; i < (int)groups; i++)
        {
            int group = subtable + 16 + i * 12;
            if (!TryU32(data, group, out uint first) || !TryU32(data, group + 4, out uint last) || !TryU32(data, group + 8, out uint glyph))
            {
                return false;
            }
            if ((uint)codepoint >= first && (uint)codepoint <= last)
            {
                // A group maps consecutive codepoints to consecutive glyphs: with first 0x20 and
                // glyph 3, 0x41 gives 3 + 33 = 36.
                return glyph + ((uint)codepoint - first) != 0;
            }
        }
        return false;
    }

    private static bool TryU16(byte[] bytes, int offset, out int value)
    {
        if (offset < 0 || offset > bytes.Length - 2)
        {
            value = 0;
            return false;
        }
        value = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(offset));
        return true;
    }

    private static bool TryU32(byte[] bytes, int offset, out uint value)
    {
        // Subtracting on the length's side avoids overflow for a large offset, and an array
        // shorter than the value fails too.
        if (offset < 0 || offset > bytes.Length - 4)
        {
            value = 0;
            return false;
        }
        value = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(offset));
        return true;
    }
}
