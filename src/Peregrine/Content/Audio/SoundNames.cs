/*
 * Holds string keys as compile-time constants and gathers numbered variants into read-only lists.
 * The text is what identifies a sound, so two places that mean the same sound must use the same
 * text. The lists are built once, when the class is initialised, and hold just the constants
 * written in their initialisers. A new variant therefore joins a group only when it is added to
 * that list as well.
 */
namespace Peregrine.Content.Audio;

/// <summary>The name of every sound in the <see cref="SoundBank"/>, and the groups the game picks variations from.</summary>
public static class SoundNames
{
    public const string ButtonClick = "button-click";
    public const string PromotionClick = "promotion-click";
    public const string TypingTick = "typing-tick";
    public const string Hitmarker = "hitmarker";
    public const string CoinChime = "coin-chime";

    /// <summary>
    /// The text puts the kind first and the weapon second, the reverse of the identifier:
    /// PistolShot is "shot-pistol". It can't be derived from the constant's name.
    /// </summary>
    public const string PistolShot = "shot-pistol";
    public const string ShotgunShot = "shot-shotgun";
    public const string SmgShot = "shot-smg";
    public const string RifleShot = "shot-rifle";
    public const string SniperShot = "shot-sniper";
    public const string SoldierShot1 = "soldier-shot-1";
    public const string SoldierShot2 = "soldier-shot-2";
    public const string SoldierShot3 = "soldier-shot-3";
    public const string SoldierShot4 = "soldier-shot-4";
    public const string SoldierShot5 = "soldier-shot-5";

    public const string KnifeSwing = "knife-swing";
    public const string BowRelease = "bow-release";
    public const string DryFire = "dry-fire";
    public const string Reload = "reload";
    public const string WeaponSwitch = "weapon-switch";
    public const string BlockClang = "block-clang";

    /// <summary>
    /// The two explosions lead with the kind, as the weapon shots do, while MissileLaunch and
    /// GrenadeBounce keep the identifier's order.
    /// </summary>
    public const string GrenadeExplosion = "explosion-grenade";
    public const string MissileExplosion = "explosion-missile";
    public const string MissileLaunch = "missile-launch";
    public const string GrenadeBounce = "grenade-bounce";

    /// <summary>Loops seamlessly.</summary>
    public const string HelicopterRotor = "helicopter-rotor";
    public const string JetFlyBy = "jet-fly-by";
    public const string MissileWarning = "missile-warning";

    public const string PainLittle1 = "pain-little-1";
    public const string PainLittle2 = "pain-little-2";
    public const string PainLittle3 = "pain-little-3";
    public const string PainBig1 = "pain-big-1";
    public const string PainBig2 = "pain-big-2";
    public const string Death1 = "death-1";
    public const string Death2 = "death-2";
    /// <summary>
    /// Belongs to neither PainLittle nor PainBig, so a pick from those groups can't yield it; it
    /// has to be asked for by name.
    /// </summary>
    public const string PainDrown = "pain-drown";
    /// <summary>
    /// Likewise absent from Deaths, which holds Death1 and Death2.
    /// </summary>
    public const string DeathDrown = "death-drown";

    /// <summary>Loops seamlessly.</summary>
    public const string Heartbeat = "heartbeat";
    public const string Footstep1 = "footstep-1";
    public const string Footstep2 = "footstep-2";
    public const string Footstep3 = "footstep-3";
    public const string Footstep4 = "footstep-4";

    public const string BulletTimeEnter = "bullet-time-enter";
    public const string BulletTimeExit = "bullet-time-exit";
    public const string MissionComplete = "mission-complete";
    public const string MissionFailed = "mission-failed";

    /// <summary>Loops seamlessly.</summary>
    public const string MenuMusic = "music-menu";

    /// <summary>Loops seamlessly.</summary>
    public const string MissionMusic = "music-mission";

    /// <summary>The five shot sounds a soldier draws from.</summary>
    public static IReadOnlyList<string> SoldierShots { get; } = [SoldierShot1, SoldierShot2, SoldierShot3, SoldierShot4, SoldierShot5];

    public static IReadOnlyList<string> PainLittle { get; } = [PainLittle1, PainLittle2, PainLittle3];

    /// <summary>
    /// Two entries against three in PainLittle, so an index must be bounded by this list's own
    /// Count.
    /// </summary>
    public static IReadOnlyList<string> PainBig { get; } = [PainBig1, PainBig2];

    public static IReadOnlyList<string> Deaths { get; } = [Death1, Death2];

    public static IReadOnlyList<string> Footsteps { get; } = [Footstep1, Footstep2, Footstep3, Footstep4];
}
