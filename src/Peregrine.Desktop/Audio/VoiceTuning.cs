namespace Peregrine.Desktop.Audio;

/// <summary>How the engine's mixed voice settings become raylib's sound parameters.</summary>
internal static class VoiceTuning
{
    /// <summary>Below this playback rate a voice holds still, as the engine counts it.</summary>
    public const float HoldRate = 1e-3f;

    /// <summary>
    /// Raylib's pan runs from 1 (left) through 0.5 (centre) to 0 (right); the engine's from −1
    /// (left) to 1 (right).
    /// </summary>
    public static float Pan(float enginePan) => 0.5f - Math.Clamp(enginePan, -1f, 1f) / 2f;

    public static float Volume(float engineVolume) => Math.Clamp(engineVolume, 0f, 1f);

    /// <summary>The playback rate: the engine advances a voice by the pitch's size, whatever its sign.</summary>
    public static float Rate(float enginePitch) => MathF.Abs(enginePitch);

    public static bool IsHeld(float enginePitch) => Rate(enginePitch) < HoldRate;
}
