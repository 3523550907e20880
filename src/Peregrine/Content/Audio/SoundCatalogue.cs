/*
 * Describes the game's sounds as data, pairing each name with a length and a method that draws it
 * on a canvas. SoundBank walks the list once in its constructor and wraps each definition in a
 * lazy entry, so a drawing method runs only when its clip is first asked for. The canvas is sized
 * from the definition before that method is called, and the drawn result then goes through
 * ClipFinisher. Each seed is derived from the sound's name and the bank's seed, not from its place
 * here: reordering the list changes only the order of the bank's names, while renaming a sound
 * gives it a new seed.
 */
using Peregrine.Content.Audio.Generators;
using Peregrine.Content.Audio.Music;
using static Peregrine.Content.Audio.SoundDefinition;

namespace Peregrine.Content.Audio;

/// <summary>Every sound the game has: its name, length and layout, and what draws it.</summary>
internal static class SoundCatalogue
{
    /// <summary>
    /// Names must be unique, because SoundBank adds them to a dictionary and a duplicate would make
    /// its constructor throw. Sounds that share a drawing method differ by the recipe or index
    /// their lambda passes. The music entries take their length from the theme itself instead of a
    /// literal, since a looping Arrangement throws unless the canvas has exactly its own number of
    /// frames: the menu's is 6615 * 16 * 16 = 1693440 and the mission's 4725 * 16 * 16 = 1209600.
    /// The stingers work the other way round and derive their step count from the canvas, so a
    /// length set here too short would cut their last notes.
    /// </summary>
    public static IReadOnlyList<SoundDefinition> All { get; } =
    [
        Effect(SoundNames.ButtonClick, 0.04, InterfaceSounds.ButtonClick),
        Effect(SoundNames.PromotionClick, 0.08, InterfaceSounds.PromotionClick),
        Effect(SoundNames.TypingTick, 0.025, InterfaceSounds.TypingTick),
        Effect(SoundNames.Hitmarker, 0.12, InterfaceSounds.Hitmarker),
        Effect(SoundNames.CoinChime, 0.8, InterfaceSounds.CoinChime),

        Effect(SoundNames.PistolShot, 0.8, c => GunshotSounds.Render(c, GunshotRecipes.Pistol)),
        Effect(SoundNames.ShotgunShot, 1.3, c => GunshotSounds.Render(c, GunshotRecipes.Shotgun)),
        Effect(SoundNames.SmgShot, 0.35, c => GunshotSounds.Render(c, GunshotRecipes.Smg)),
        Effect(SoundNames.RifleShot, 1.1, c => GunshotSounds.Render(c, GunshotRecipes.Rifle)),
        Effect(SoundNames.SniperShot, 2.8, c => GunshotSounds.Render(c, GunshotRecipes.Sniper)),
        Effect(SoundNames.SoldierShot1, 1.2, c => GunshotSounds.Render(c, GunshotRecipes.Soldier(0))),
        Effect(SoundNames.SoldierShot2, 1.2, c => GunshotSounds.Render(c, GunshotRecipes.Soldier(1))),
        Effect(SoundNames.SoldierShot3, 1.3, c => GunshotSounds.Render(c, GunshotRecipes.Soldier(2))),
        Effect(SoundNames.SoldierShot4, 1.4, c => GunshotSounds.Render(c, GunshotRecipes.Soldier(3))),
        Effect(SoundNames.SoldierShot5, 1.5, c => GunshotSounds.Render(c, GunshotRecipes.Soldier(4))),

        Effect(SoundNames.KnifeSwing, 0.35, WeaponHandlingSounds.KnifeSwing),
        Effect(SoundNames.BowRelease, 0.7, WeaponHandlingSounds.BowRelease),
        Effect(SoundNames.DryFire, 0.12, WeaponHandlingSounds.DryFire),
        Effect(SoundNames.Reload, 1.35, WeaponHandlingSounds.Reload),
        Effect(SoundNames.WeaponSwitch, 0.65, WeaponHandlingSounds.WeaponSwitch),
        Effect(SoundNames.BlockClang, 0.8, WeaponHandlingSounds.BlockClang),

        Effect(SoundNames.GrenadeExplosion, 2.6, c => ExplosionSounds.Render(c, ExplosionRecipe.Grenade)),
        Effect(SoundNames.MissileExplosion, 3.8, c => ExplosionSounds.Render(c, ExplosionRecipe.Missile)),
        Effect(SoundNames.MissileLaunch, 2.4, ProjectileSounds.MissileLaunch),
        Effect(SoundNames.GrenadeBounce, 0.3, ProjectileSounds.GrenadeBounce),

        EffectLoop(SoundNames.HelicopterRotor, 2.0, AircraftSounds.HelicopterRotor),
        Effect(SoundNames.JetFlyBy, 8.0, JetSounds.FlyBy),
        Effect(SoundNames.MissileWarning, 1.6, AircraftSounds.MissileWarning),

        Voice(SoundNames.PainLittle1, 0.42, c => VoiceSounds.PainLittle(c, 0)),
        Voice(SoundNames.PainLittle2, 0.45, c => VoiceSounds.PainLittle(c, 1)),
        Voice(SoundNames.PainLittle3, 0.35, c => VoiceSounds.PainLittle(c, 2)),
        Voice(SoundNames.PainBig1, 0.75, c => VoiceSounds.PainBig(c, 0)),
        Voice(SoundNames.PainBig2, 0.7, c => VoiceSounds.PainBig(c, 1)),
        Voice(SoundNames.Death1, 1.55, c => VoiceSounds.Death(c, 0)),
        Voice(SoundNames.Death2, 1.5, c => VoiceSounds.Death(c, 1)),
        Voice(SoundNames.PainDrown, 0.6, VoiceSounds.PainDrown),
        Voice(SoundNames.DeathDrown, 1.6, VoiceSounds.DeathDrown),

        EffectLoop(SoundNames.Heartbeat, 0.8, BodySounds.Heartbeat),
        Effect(SoundNames.Footstep1, 0.25, c => BodySounds.Footstep(c, 0)),
        Effect(SoundNames.Footstep2, 0.25, c => BodySounds.Footstep(c, 1)),
        Effect(SoundNames.Footstep3, 0.25, c => BodySounds.Footstep(c, 2)),
        Effect(SoundNames.Footstep4, 0.25, c => BodySounds.Footstep(c, 3)),

        Effect(SoundNames.BulletTimeEnter, 1.2, TimeShiftSounds.Enter),
        Effect(SoundNames.BulletTimeExit, 0.9, TimeShiftSounds.Exit),
        Stinger(SoundNames.MissionComplete, 3.2, Stingers.MissionComplete),
        Stinger(SoundNames.MissionFailed, 4.0, Stingers.MissionFailed),

        MusicLoop(SoundNames.MenuMusic, MenuTheme.Frames, MenuTheme.Render),
        MusicLoop(SoundNames.MissionMusic, MissionTheme.Frames, MissionTheme.Render),
    ];
}
