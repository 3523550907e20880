using System.Numerics;
using Peregrine.Scenes.Aircraft;
using Peregrine.Scenes.Mission;

namespace Peregrine.Tests.Mission;

/// <summary>
/// A test mission with the arrival by helicopter: it starts 60 m back and 20 m up, passes the
/// attack volume 20 m in, and comes down onto a pad beside the player's start.
/// </summary>
internal sealed class ArrivalYard(float speed = 20f) : IMissionLevels
{
    public static readonly Vector3 Start = new(0f, 20f, -60f);
    public static readonly Vector3 AttackAt = new(0f, 20f, -40f);
    public static readonly Vector3 RocketFrom = new(30f, 5f, -40f);
    public static readonly Vector3 Pad = new(6f, 0f, 4f);

    public int MissionCount => 20;

    public MissionFacts? Facts(int mission) => new(1, 90f, Vector3.Zero, 0f, "Land and clear the yard.");

    public MissionLevel BuildLevel(MissionLevelSite site, int mission)
    {
        TestGround.Lay(site.Scene, 400f);
        var root = site.Scene.CreateObject("Yard");
        ArrivalBuilder.Build(site, root, new ArrivalPlan(Start, [new(0f, 20f, -20f), Pad + new Vector3(0f, 8f, 0f), Pad + new Vector3(0f, 0.5f, 0f)],
            speed, AttackAt, RocketFrom, Pad, 8f));
        return MissionLevel.Built(root);
    }
}
