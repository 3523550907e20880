namespace Peregrine.Content.Audio.Generators;

/// <summary>The firearms of the game as data; the soldiers' rifles are the player's rifle heard from down range.</summary>
internal static class GunshotRecipes
{
    public static GunshotRecipe Pistol { get; } = new()
    {
        CrackGain = 0.9f,
        BodyDecay = 0.03f,
        BodyBrightHz = 7000,
        BodyDarkHz = 1100,
        ThumpGain = 0.6f,
        ThumpHighHz = 160,
        ThumpLowHz = 70,
        ThumpDecay = 0.04f,
        BoomGain = 0.35f,
        BoomDecay = 0.09f,
        RoomSize = 0.45f,
        ReverbWet = 0.5f,
        MechanismGain = 0.25f,
        MechanismAt = 0.055f,
    };

    // Boomy: a long, dark body and a heavy thump; the spread of pellets blurs the crack.
    public static GunshotRecipe Shotgun { get; } = new()
    {
        CrackGain = 0.5f,
        CrackDecay = 0.003f,
        BodyDecay = 0.075f,
        BodyBrightHz = 4500,
        BodyDarkHz = 500,
        ThumpGain = 1.4f,
        ThumpHighHz = 110,
        ThumpLowHz = 42,
        ThumpDecay = 0.11f,
        BoomGain = 0.7f,
        BoomDecay = 0.22f,
        BoomCutoffHz = 600,
        Drive = 1.7f,
        RoomSize = 0.5f,
        ReverbWet = 0.3f,
    };

    // Short and light: nearly all of it is over within one cycle of twelve rounds a second.
    public static GunshotRecipe Smg { get; } = new()
    {
        CrackGain = 0.8f,
        CrackDecay = 0.0008f,
        BodyDecay = 0.016f,
        BodyBrightHz = 8000,
        BodyDarkHz = 1800,
        ThumpGain = 0.35f,
        ThumpHighHz = 180,
        ThumpLowHz = 90,
        ThumpDecay = 0.022f,
        BoomGain = 0.15f,
        BoomDecay = 0.04f,
        BoomCutoffHz = 1200,
        Drive = 1.3f,
        RoomSize = 0.25f,
        RoomScale = 0.6f,
        ReverbWet = 0.25f,
    };

    public static GunshotRecipe Rifle { get; } = new()
    {
        CrackGain = 1.2f,
        CrackDecay = 0.001f,
        BodyDecay = 0.04f,
        BodyBrightHz = 9000,
        BodyDarkHz = 1200,
        ThumpGain = 0.7f,
        ThumpHighHz = 130,
        ThumpLowHz = 55,
        ThumpDecay = 0.06f,
        BoomGain = 0.45f,
        BoomDecay = 0.16f,
        Drive = 1.8f,
        RoomSize = 0.6f,
        ReverbWet = 0.6f,
        EchoDelay = 0.21f,
        EchoFeedback = 0.2f,
    };

    // Heavier than the rifle, with a long echo rolling back off distant terrain.
    public static GunshotRecipe Sniper { get; } = new()
    {
        CrackGain = 1.5f,
        CrackDecay = 0.0012f,
        BodyDecay = 0.055f,
        BodyBrightHz = 9000,
        BodyDarkHz = 900,
        ThumpGain = 1.3f,
        ThumpHighHz = 110,
        ThumpLowHz = 40,
        ThumpDecay = 0.1f,
        BoomGain = 0.6f,
        BoomDecay = 0.3f,
        BoomCutoffHz = 700,
        Drive = 2f,
        RoomSize = 0.85f,
        RoomScale = 1.4f,
        ReverbWet = 0.9f,
        EchoDelay = 0.38f,
        EchoFeedback = 0.42f,
        MechanismGain = 0.2f,
        MechanismAt = 0.45f,
    };

    /// <summary>Five takes of a soldier's rifle at different ranges: farther ones lose crack and highs and gain room.</summary>
    public static GunshotRecipe Soldier(int take)
    {
        float distance = take / 4f;
        return Rifle with
        {
            CrackGain = 1.0f - 0.6f * distance,
            BodyBrightHz = 8000 - 4500 * distance,
            BodyDecay = 0.04f + 0.01f * distance,
            ThumpHighHz = 130 - 15 * take,
            ReverbWet = 0.6f + 0.5f * distance,
            EchoDelay = 0.18f + 0.05f * take,
            EchoFeedback = 0.2f + 0.05f * take,
        };
    }
}
