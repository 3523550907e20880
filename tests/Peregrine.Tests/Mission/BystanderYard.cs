using System.Numerics;
using Peregrine.Content.Models.Characters;
using Peregrine.Scenes.Characters;
using Peregrine.Scenes.Mission;

namespace Peregrine.Tests.Mission;

/// <summary>A quiet test mission: a 60 s limit, one counted enemy that is never there, and a bystander 6 m straight ahead of the player.</summary>
internal sealed class BystanderYard : IMissionLevels
{
    public int MissionCount => 20;

    public MissionFacts? Facts(int mission) => new(1, 60f, Vector3.Zero, 0f, "Hold your fire.");

    public MissionLevel BuildLevel(MissionLevelSite site, int mission)
    {
        TestGround.Lay(site.Scene, 100f);
        var root = site.Scene.CreateObject("Yard");
        var bystander = CivilianBuilder.Build(site.Scene, "Bystander", new Vector3(0f, 0f, 6f), 180f, CharacterRole.Civilian, 0, site.Player.Body);
        bystander.Transform.SetParent(root.Transform, keepWorldPose: true);
        return MissionLevel.Built(root);
    }
}
