namespace Peregrine.Desktop.Ui;

/// <summary>The characters loaded into the font atlases: what the game's texts use.</summary>
internal static class GlyphRanges
{
    /// <summary>Drawn in place of a character the font lacks, so a gap never goes unseen.</summary>
    public const int Replacement = '?';

    private static readonly (int First, int Last)[] Ranges =
    [
        (0x0020, 0x007E), // ASCII
        (0x00A0, 0x00FF), // Latin-1: accents, £, ©, °, ×, ÷
        (0x0152, 0x0153), // Œ œ
        (0x2010, 0x2027), // dashes, quotes, bullet, ellipsis
        (0x2030, 0x2030), // ‰
        (0x2039, 0x203A), // ‹ ›
        (0x20AC, 0x20AC), // €
        (0x2122, 0x2122), // ™
        (0x2190, 0x2193), // arrows
    ];

    public static int[] Codepoints()
    {
        var list = new List<int>();
        foreach (var (first, last) in Ranges)
        {
            for (int c = first; c <= last; c++)
            {
                list.Add(c);
            }
        }
        return list.ToArray();
    }
}
