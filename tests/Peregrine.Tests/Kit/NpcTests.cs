/*
 * Checks how an NPC judges where the player is and obeys follow and move commands. Friend places
 * one friendly NPC 10 units ahead of the player along +Z and registers it through an NpcRegistry
 * in the same scene. Commands are called directly on the NPC and the registry, and the world then
 * runs until the walk should be over.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Navigation;
using Peregrine.Platform.Kit.Npc;

namespace Peregrine.Tests.Kit;

public sealed class NpcTests
{
    private static (KitFixture Kit, NpcRegistry Registry, NpcBehaviour Npc) Friend(float yaw)
    {
        NpcRegistry registry = null!;
        NpcBehaviour npc = null!;
        var kit = new KitFixture(scene =>
        {
            registry = scene.CreateObject(NpcRegistry.ObjectName).AddComponent<NpcRegistry>();
            var friend = scene.CreateObject("Friend");
            friend.Transform.SetPositionAndRotation(new Vector3(0f, 0f, 10f), EulerAngles.ToQuaternion(new Vector3(0f, yaw, 0f)));
            friend.AddComponent<NavAgent>();
            npc = friend.AddComponent<NpcBehaviour>();
            npc.FactionNumber = NpcBehaviour.FriendlyFaction;
            npc.FollowsOnUse = true;
        });
        kit.Run(0.05f);
        return (kit, registry, npc);
    }

    /// <summary>
    /// The player is at the origin and the friend at z = 10, so yaw 0 turns its back to the player.
    /// At 90 the player is beside it, which does not count as behind.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(180f, false)]
    [InlineData(90f, false)]
    public void The_player_is_behind_an_npc_that_faces_away_from_it(float yaw, bool behind)
    {
        var (kit, _, npc) = Friend(yaw);
        kit.Run(0.05f);
        Assert.Equal(behind, npc.IsPlayerBehind);
    }

    [Fact]
    public void A_commanded_friend_follows_the_player_goes_where_it_is_sent_and_stays_when_commanded_again()
    {
        var (kit, registry, npc) = Friend(0f);
        Assert.Contains(npc, registry.Npcs);

        npc.CommandNpc();
        kit.Run(4f);
        // It starts 10 away and must halt about 3 short of the player, not walk into it.
        Assert.InRange(Vector3.Distance(npc.Transform.Position, kit.Rig.Body.Transform.Position), 2.5f, 3.5f);

        registry.MoveFollowersTo(new Vector3(8f, 0f, 0f));
        kit.Run(5f);
        Assert.Equal(new Vector3(8f, 0f, 0f), npc.Transform.Position);

        // The second command ends the following, so the next group order must leave it exactly
        // where it stands.
        npc.CommandNpc();
        registry.MoveFollowersTo(new Vector3(-8f, 0f, 0f));
        kit.Run(3f);
        Assert.Equal(new Vector3(8f, 0f, 0f), npc.Transform.Position);
    }
}
