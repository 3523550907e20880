namespace Peregrine.Platform.Kit.Rig;

/// <summary>The keys of each <see cref="WeaponMotion"/>'s reload and of its work between shots, as tables.</summary>
public static class WeaponMotions
{
    private static MotionKey K(float time, HandSpot left, float magazine = 0f, bool inHand = false, float bolt = 0f, float tilt = 0f, HandSpot right = HandSpot.Rest) =>
        new(time, left, right, magazine, inHand, bolt, tilt);

    // Tilt the weapon, pull the magazine, fetch a fresh one from the belt, seat it, work the handle.
    private static readonly MotionKey[] MagazineReload =
    [
        K(0f, HandSpot.Rest), K(0.12f, HandSpot.Magazine, tilt: 1f), K(0.24f, HandSpot.Magazine, magazine: 0.05f, tilt: 1f),
        K(0.4f, HandSpot.Pouch, inHand: true, tilt: 1f), K(0.5f, HandSpot.Pouch, inHand: true, tilt: 1f),
        K(0.64f, HandSpot.Magazine, magazine: 0.05f, tilt: 1f), K(0.72f, HandSpot.Magazine, tilt: 1f),
        K(0.8f, HandSpot.Bolt, tilt: 0.6f), K(0.86f, HandSpot.Bolt, bolt: 1f, tilt: 0.6f), K(0.9f, HandSpot.Bolt, tilt: 0.5f), K(1f, HandSpot.Rest),
    ];

    // The magazine drops free; a fresh one from the belt; the slide is racked over the top.
    private static readonly MotionKey[] PistolReload =
    [
        K(0f, HandSpot.Rest), K(0.1f, HandSpot.Rest, tilt: 1f), K(0.2f, HandSpot.Pouch, magazine: 0.3f, tilt: 1f),
        K(0.42f, HandSpot.Pouch, inHand: true, tilt: 1f), K(0.6f, HandSpot.Magazine, magazine: 0.04f, tilt: 1f),
        K(0.68f, HandSpot.Magazine, tilt: 1f), K(0.78f, HandSpot.Bolt, tilt: 0.4f), K(0.85f, HandSpot.Bolt, bolt: 1f, tilt: 0.4f),
        K(0.89f, HandSpot.Bolt, tilt: 0.3f), K(1f, HandSpot.Rest),
    ];

    // One shell from the belt into the loading port, with the gun rolled to show it.
    private static readonly MotionKey[] ShellReload =
    [
        K(0f, HandSpot.Rest, tilt: 0.6f), K(0.3f, HandSpot.Pouch, tilt: 1f), K(0.65f, HandSpot.Port, tilt: 1f), K(0.85f, HandSpot.Port, tilt: 1f), K(1f, HandSpot.Rest, tilt: 0.6f),
    ];

    // The pump racked back and home, the hand never leaving it.
    private static readonly MotionKey[] PumpWork = [K(0f, HandSpot.Rest), K(0.25f, HandSpot.Rest), K(0.45f, HandSpot.Rest, bolt: 1f), K(0.7f, HandSpot.Rest), K(1f, HandSpot.Rest)];

    // The right hand leaves the grip to lift the bolt, draw it back, run it home and turn it down.
    private static readonly MotionKey[] BoltWork =
    [
        K(0f, HandSpot.Rest), K(0.2f, HandSpot.Rest), K(0.35f, HandSpot.Rest, bolt: 0.2f, right: HandSpot.Bolt, tilt: 0.3f), K(0.55f, HandSpot.Rest, bolt: 1f, right: HandSpot.Bolt, tilt: 0.4f),
        K(0.75f, HandSpot.Rest, bolt: 0.2f, right: HandSpot.Bolt, tilt: 0.3f), K(0.88f, HandSpot.Rest), K(1f, HandSpot.Rest),
    ];

    // The bolt open, the magazine changed, the bolt closed.
    private static readonly MotionKey[] BoltActionReload =
    [
        K(0f, HandSpot.Rest), K(0.1f, HandSpot.Rest, bolt: 1f, right: HandSpot.Bolt, tilt: 0.5f), K(0.2f, HandSpot.Magazine, bolt: 1f, right: HandSpot.Bolt, tilt: 1f),
        K(0.3f, HandSpot.Magazine, magazine: 0.05f, bolt: 1f, tilt: 1f, right: HandSpot.Bolt), K(0.45f, HandSpot.Pouch, inHand: true, bolt: 1f, tilt: 1f, right: HandSpot.Bolt),
        K(0.55f, HandSpot.Pouch, inHand: true, bolt: 1f, tilt: 1f, right: HandSpot.Bolt), K(0.7f, HandSpot.Magazine, magazine: 0.05f, bolt: 1f, tilt: 1f, right: HandSpot.Bolt),
        K(0.78f, HandSpot.Magazine, bolt: 1f, tilt: 1f, right: HandSpot.Bolt), K(0.9f, HandSpot.Rest, tilt: 0.4f, right: HandSpot.Bolt), K(1f, HandSpot.Rest),
    ];

    // An arrow from over the shoulder, nocked on the string.
    private static readonly MotionKey[] ArrowReload =
    [
        K(0f, HandSpot.Rest), K(0.35f, HandSpot.Rest, right: HandSpot.Quiver, tilt: 0.3f), K(0.5f, HandSpot.Rest, right: HandSpot.Quiver, tilt: 0.3f),
        K(0.85f, HandSpot.Rest, tilt: 0.2f), K(1f, HandSpot.Rest),
    ];

    private static readonly MotionKey[] Still = [K(0f, HandSpot.Rest), K(1f, HandSpot.Rest)];

    /// <summary>The keys of one reload cycle (a round-by-round weapon plays them once per round).</summary>
    public static MotionKey[] Reload(WeaponMotion motion) => motion switch
    {
        WeaponMotion.Magazine => MagazineReload,
        WeaponMotion.Pistol => PistolReload,
        WeaponMotion.Pump => ShellReload,
        WeaponMotion.BoltAction => BoltActionReload,
        WeaponMotion.Bow => ArrowReload,
        _ => Still,
    };

    /// <summary>The keys of the work after a shot, over the weapon's time between shots; the last round-by-round reload plays them too.</summary>
    public static MotionKey[] AfterShot(WeaponMotion motion) => motion switch
    {
        WeaponMotion.Pump => PumpWork,
        WeaponMotion.BoltAction => BoltWork,
        _ => Still,
    };

    /// <summary>The state at <paramref name="time"/> between the two keys around it, eased, as (from, to, share of the way).</summary>
    public static (MotionKey From, MotionKey To, float Share) At(MotionKey[] keys, float time)
    {
        time = Math.Clamp(time, 0f, 1f);
        for (int i = 0; i + 1 < keys.Length; i++)
        {
            if (time <= keys[i + 1].Time)
            {
                float span = MathF.Max(keys[i + 1].Time - keys[i].Time, 1e-4f);
                float u = Math.Clamp((time - keys[i].Time) / span, 0f, 1f);
                return (keys[i], keys[i + 1], u * u * (3f - 2f * u));
            }
        }
        return (keys[^1], keys[^1], 0f);
    }
}
