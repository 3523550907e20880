using Peregrine.Content.Audio;

namespace Peregrine.Hud;

/// <summary>The sounds that matter to a player who cannot hear them, by clip name, and the caption each gets.</summary>
public static class CaptionTable
{
    private static readonly Dictionary<string, string> Captions = new(StringComparer.Ordinal)
    {
        [SoundNames.SoldierShot1] = "Gunfire",
        [SoundNames.SoldierShot2] = "Gunfire",
        [SoundNames.SoldierShot3] = "Gunfire",
        [SoundNames.SoldierShot4] = "Gunfire",
        [SoundNames.SoldierShot5] = "Gunfire",
        [SoundNames.MissileWarning] = "Missile alarm",
        [SoundNames.HelicopterRotor] = "Helicopter",
        [SoundNames.JetFlyBy] = "Jet",
        [SoundNames.MissileLaunch] = "Missile launched",
        [SoundNames.GrenadeExplosion] = "Explosion",
        [SoundNames.MissileExplosion] = "Explosion",
    };

    public static string? CaptionOf(string clipName) => Captions.GetValueOrDefault(clipName);
}
