namespace Peregrine.Content.Audio.Generators;

/// <summary>
/// The character of one firearm: a supersonic or muzzle crack, the blast's noise body, the
/// low-end thump, the room's boom, and how far the echo carries. Times are seconds.
/// </summary>
internal sealed record GunshotRecipe
{
    public float CrackGain { get; init; }
    public float CrackDecay { get; init; } = 0.0012f;
    public float BodyGain { get; init; } = 1;
    public float BodyDecay { get; init; }
    public float BodyBrightHz { get; init; }
    public float BodyDarkHz { get; init; }
    public float ThumpGain { get; init; }
    public float ThumpHighHz { get; init; }
    public float ThumpLowHz { get; init; }
    public float ThumpDecay { get; init; }
    public float BoomGain { get; init; }
    public float BoomDecay { get; init; }
    public float BoomCutoffHz { get; init; } = 900;
    public float Drive { get; init; } = 1.5f;
    public float RoomSize { get; init; } = 0.5f;
    public float RoomScale { get; init; } = 1;
    public float ReverbWet { get; init; }
    public float EchoDelay { get; init; }
    public float EchoFeedback { get; init; }

    /// <summary>The action cycling (slide or bolt), heard a moment after the blast; 0 for none.</summary>
    public float MechanismGain { get; init; }
    public float MechanismAt { get; init; } = 0.06f;
}
