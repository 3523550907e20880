using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Platform.Kit.Npc;

/// <summary>The NPCs of the scene, on the object named "NPC Manager"; they join and leave as they come and go.</summary>
public sealed class NpcRegistry : Behaviour
{
    public const string ObjectName = "NPC Manager";

    private readonly List<NpcBehaviour> npcs = new();

    public IReadOnlyList<NpcBehaviour> Npcs => npcs;

    /// <summary>Sends every NPC that follows the player to <paramref name="point"/>, where it waits.</summary>
    public void MoveFollowersTo(Vector3 point)
    {
        foreach (var npc in npcs)
        {
            if (npc.IsFollowingPlayer)
            {
                npc.MoveTo(point);
            }
        }
    }

    internal void Add(NpcBehaviour npc)
    {
        if (!npcs.Contains(npc))
        {
            npcs.Add(npc);
        }
    }

    internal void Remove(NpcBehaviour npc) => npcs.Remove(npc);
}
