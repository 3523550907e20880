namespace Peregrine.Platform.Kit.Overlays;

/// <summary>
/// The one way a value becomes a whole number on screen (health, percentages, seconds, metres):
/// the nearest integer, halves to even, so 2.5 shows 2 and 3.5 shows 4. Every readout uses it.
/// </summary>
public static class DisplayRounding
{
    /// <summary>
    /// <paramref name="value"/> rounded; a value that is not a number shows 0 and one beyond the
    /// integer range shows that range's end, so a readout never prints garbage.
    /// </summary>
    public static int Whole(float value)
    {
        if (float.IsNaN(value))
        {
            return 0;
        }
        float rounded = MathF.Round(value, MidpointRounding.ToEven);
        return rounded >= int.MaxValue ? int.MaxValue : rounded <= int.MinValue ? int.MinValue : (int)rounded;
    }

    /// <summary><paramref name="value"/> rounded, as decimal text.</summary>
    public static string Text(float value) => NumberStrings.Of(Whole(value));
}
