namespace Peregrine.Content.Audio.Synthesis;

/// <summary>The first four formant frequencies of a vowel, as measured for an adult male voice.</summary>
internal readonly record struct Vowel(float F1, float F2, float F3, float F4)
{
    public static Vowel Uh { get; } = new(640, 1190, 2390, 3300);
    public static Vowel Ah { get; } = new(730, 1090, 2440, 3400);
    public static Vowel Ae { get; } = new(660, 1720, 2410, 3300);
    public static Vowel Oh { get; } = new(570, 840, 2410, 3300);
    public static Vowel Oo { get; } = new(300, 870, 2240, 3300);

    /// <summary>The "r" colour of "argh": a low third formant.</summary>
    public static Vowel Er { get; } = new(490, 1350, 1690, 3300);

    public float this[int index] => index switch { 0 => F1, 1 => F2, 2 => F3, _ => F4 };

    public static Vowel Lerp(Vowel a, Vowel b, float x) =>
        new(a.F1 + (b.F1 - a.F1) * x, a.F2 + (b.F2 - a.F2) * x, a.F3 + (b.F3 - a.F3) * x, a.F4 + (b.F4 - a.F4) * x);
}
