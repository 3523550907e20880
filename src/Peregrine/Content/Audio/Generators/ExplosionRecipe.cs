/*
 * Holds the settings that ExplosionSounds.Render reads to shape a blast, with Grenade and Missile
 * as ready sets. The properties are init-only, so these shared instances stay as built.
 */
namespace Peregrine.Content.Audio.Generators;

/// <summary>The character of one blast; times are seconds.</summary>
internal sealed record ExplosionRecipe
{
    public float RumbleDecay { get; init; }
    public float RumbleCutoffHz { get; init; } = 120;
    public float SubHighHz { get; init; } = 60;
    public float SubLowHz { get; init; } = 28;
    /// <summary>
    /// Left at 0, the sub-bass loop has no length and the punch is missing.
    /// </summary>
    public float SubDecay { get; init; }
    public float BodyGain { get; init; }
    public float BodyDecay { get; init; }
    public float CrackGain { get; init; }
    public int DebrisCount { get; init; }
    /// <summary>
    /// Debris starts 0.12 s in and spreads over this span, so Grenade's last pieces land by 1.22 s.
    /// </summary>
    public float DebrisSpan { get; init; }
    /// <summary>
    /// At 0, as in Grenade, Render skips the echo and EchoFeedback goes unread.
    /// </summary>
    public float EchoDelay { get; init; }
    public float EchoFeedback { get; init; }

    public static ExplosionRecipe Grenade { get; } = new()
    {
        RumbleDecay = 0.45f,
        SubDecay = 0.3f,
        BodyGain = 0.7f,
        BodyDecay = 0.12f,
        CrackGain = 0.6f,
        DebrisCount = 40,
        DebrisSpan = 1.1f,
    };

    // Bigger and longer: more fuel, a deeper rumble and an echo off the surroundings.
    public static ExplosionRecipe Missile { get; } = new()
    {
        RumbleDecay = 0.8f,
        RumbleCutoffHz = 100,
        SubHighHz = 55,
        SubLowHz = 24,
        SubDecay = 0.45f,
        BodyGain = 0.8f,
        BodyDecay = 0.18f,
        CrackGain = 0.55f,
        DebrisCount = 70,
        DebrisSpan = 1.8f,
        EchoDelay = 0.45f,
        EchoFeedback = 0.3f,
    };
}
