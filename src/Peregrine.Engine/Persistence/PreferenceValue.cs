namespace Peregrine.Engine.Persistence;

/// <summary>
/// One stored value. A struct, so the per-frame float and int writes allocate nothing; floats are
/// held as their bit pattern so NaN payloads and -0 come back exactly as written.
/// </summary>
internal readonly struct PreferenceValue
{
    private PreferenceValue(PreferenceKind kind, int bits, string? text)
    {
        Kind = kind;
        Bits = bits;
        Text = text;
    }

    public PreferenceKind Kind { get; }

    /// <summary>The int itself, or the float's bits.</summary>
    public int Bits { get; }

    public string? Text { get; }

    public static PreferenceValue Int(int value) => new(PreferenceKind.Int, value, null);

    public static PreferenceValue Float(float value) => new(PreferenceKind.Float, BitConverter.SingleToInt32Bits(value), null);

    public static PreferenceValue FloatBits(int bits) => new(PreferenceKind.Float, bits, null);

    public static PreferenceValue String(string value) => new(PreferenceKind.String, 0, value);
}
