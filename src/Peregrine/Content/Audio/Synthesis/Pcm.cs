namespace Peregrine.Content.Audio.Synthesis;

/// <summary>The one sample format every generated sound uses.</summary>
internal static class Pcm
{
    public const int SampleRate = 44100;

    public const float SamplePeriod = 1f / SampleRate;

    public static int Frames(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static float Seconds(int frames) => frames * SamplePeriod;
}
