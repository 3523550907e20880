namespace Peregrine.Content.Audio.Music;

/// <summary>Equal temperament at A4 = 440 Hz.</summary>
internal static class Pitch
{
    public static float Hz(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);
}
