using System.Globalization;

namespace Peregrine.Platform.Kit.Overlays;

/// <summary>
/// Whole numbers as text for labels that change every frame or every shot. Numbers up to
/// <see cref="PreparedUpTo"/> (every clip and rounds count) are formatted when the table is first
/// used; larger ones up to <see cref="CachedUpTo"/> once each on first use. A counting readout
/// therefore allocates nothing while it counts.
/// </summary>
public static class NumberStrings
{
    public const int PreparedUpTo = 999;
    public const int CachedUpTo = 9999;

    private static readonly string?[] Cache = Prepare();

    public static string Of(int value) =>
        (uint)value <= CachedUpTo
            ? Cache[value] ??= value.ToString(CultureInfo.InvariantCulture)
            : value.ToString(CultureInfo.InvariantCulture);

    private static string?[] Prepare()
    {
        var cache = new string?[CachedUpTo + 1];
        for (int i = 0; i <= PreparedUpTo; i++)
        {
            cache[i] = i.ToString(CultureInfo.InvariantCulture);
        }
        return cache;
    }
}
