namespace Peregrine.Content.Audio.Synthesis;

/// <summary>Constant-power stereo placement: -1 is hard left, 0 centre, 1 hard right.</summary>
internal readonly record struct Pan(float Left, float Right)
{
    public static Pan At(float position)
    {
        float angle = (Math.Clamp(position, -1, 1) + 1) * MathF.PI / 4;
        return new Pan(MathF.Cos(angle), MathF.Sin(angle));
    }
}
