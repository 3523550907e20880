using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Navigation;
using Peregrine.Platform.Kit.Damage;

namespace Peregrine.Platform.Kit.Npc;

/// <summary>
/// An NPC's allegiance and orders. Friendly NPCs (faction 1) that follow on use start or stop
/// following the player when commanded, and can be sent to a point; every NPC knows whether the
/// player stands behind it.
/// </summary>
public sealed class NpcBehaviour : Behaviour
{
    public const int FriendlyFaction = 1;

    /// <summary>1 is friendly to the player; any other number is not.</summary>
    public int FactionNumber = 2;

    /// <summary>The use input commands this NPC to follow or to stay.</summary>
    public bool FollowsOnUse;

    /// <summary>The player is behind when the angle from this NPC's facing to the player exceeds this, in degrees.</summary>
    public float BehindAngle = 110f;

    /// <summary>A follower keeps about this far from the player.</summary>
    public float FollowDistance = 3f;

    [RuntimeState] private NpcRegistry? registry;
    [RuntimeState] private Transform? player;
    [RuntimeState] private NavAgent? agent;
    [RuntimeState] private Vector3 orderedPoint;
    [RuntimeState] private bool hasOrderedPoint;

    [field: RuntimeState] public bool IsPlayerBehind { get; private set; }

    [field: RuntimeState] public bool IsFollowingPlayer { get; private set; }

    /// <summary>The NPC's own character damage, found when first needed.</summary>
    [RuntimeState] public CharacterDamage? Damage;

    /// <summary>The hit points of its character damage; an NPC without one cannot be hurt and reads as full health.</summary>
    public float Health => (Damage ??= GetComponent<CharacterDamage>())?.HitPoints ?? float.PositiveInfinity;

    /// <summary>The use command: a follower stops and waits, anyone else starts following.</summary>
    public void CommandNpc()
    {
        IsFollowingPlayer = !IsFollowingPlayer;
        hasOrderedPoint = false;
        if (!IsFollowingPlayer)
        {
            agent?.ResetPath();
        }
    }

    /// <summary>Walk to <paramref name="point"/> and wait there, still following.</summary>
    public void MoveTo(Vector3 point)
    {
        orderedPoint = point;
        hasOrderedPoint = true;
    }

    protected override void OnEnable()
    {
        registry = World.Find(NpcRegistry.ObjectName)?.GetComponent<NpcRegistry>();
        registry?.Add(this);
    }

    protected override void OnDisable() => registry?.Remove(this);

    protected override void Start()
    {
        player = World.Find(CharacterDamage.PlayerObjectName)?.Transform;
        agent = GetComponent<NavAgent>();
    }

    protected override void Update()
    {
        if (player is null)
        {
            return;
        }
        var toPlayer = player.Position - Transform.Position;
        var flat = new Vector3(toPlayer.X, 0f, toPlayer.Z);
        var forward = Transform.Forward;
        forward.Y = 0f;
        IsPlayerBehind = flat.LengthSquared() > 1e-6f && forward.LengthSquared() > 1e-6f
            && Vector3.Dot(Vector3.Normalize(flat), Vector3.Normalize(forward)) < MathF.Cos(BehindAngle * MathF.PI / 180f);
        if (!IsFollowingPlayer || agent is null || Health <= 0f)
        {
            return;
        }
        if (hasOrderedPoint)
        {
            agent.SetDestination(orderedPoint);
        }
        else if (flat.Length() > FollowDistance)
        {
            agent.SetDestination(player.Position);
        }
        else
        {
            agent.ResetPath();
        }
    }
}
