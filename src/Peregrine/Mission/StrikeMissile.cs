using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Npc;
using Peregrine.Platform.Kit.Damage;

namespace Peregrine.Mission;

/// <summary>
/// Steers a strike missile onto a soldier within its fuse time: the living soldier nearest the
/// middle of the player's view, preferring one far enough from the player that the blast spares
/// the player; with no soldier in reach it dives at the ground ahead of the view.
/// </summary>
public sealed class StrikeMissile : Behaviour
{
    private const float AimHeight = 1f;
    private const float EmptySkyDistance = 60f;

    /// <summary>Seconds to reach the target; a little under the fuse, so the blast is where the target is.</summary>
    public float FlightSeconds = 1.35f;

    /// <summary>Soldiers farther than this from the player are out of reach.</summary>
    public float Reach = 300f;

    /// <summary>The soldier flown at, or null.</summary>
    [RuntimeState] public SoldierController? Target;

    [RuntimeState] private Vector3 aimPoint;
    [RuntimeState] private float speed;
    [RuntimeState] private List<SoldierController>? soldiers;

    protected override void Start()
    {
        var player = World.Find(CharacterDamage.PlayerObjectName)?.Transform;
        var view = World.Graphics.MainCamera?.Transform;
        var eye = view?.Position ?? player?.Position ?? Transform.Position;
        var look = view?.Forward ?? Vector3.UnitZ;
        float spare = GetComponent<Explosive>()?.BlastRadius ?? 0f;
        Target = Choose(eye, look, spare);
        aimPoint = Target is not null ? Target.Transform.Position + Vector3.UnitY * AimHeight : Ground(eye + look * EmptySkyDistance);
        speed = Vector3.Distance(Transform.Position, aimPoint) / MathF.Max(FlightSeconds, 0.05f);
        Face(aimPoint - Transform.Position);
    }

    protected override void Update()
    {
        if (Target is not null)
        {
            aimPoint = Target.Transform.Position + Vector3.UnitY * AimHeight;
        }
        var toAim = aimPoint - Transform.Position;
        float step = speed * World.Time.DeltaTime;
        if (toAim.Length() <= step)
        {
            Transform.Position = aimPoint;
            return;
        }
        Transform.Position += Vector3.Normalize(toAim) * step;
        Face(toAim);
    }

    private SoldierController? Choose(Vector3 eye, Vector3 look, float spare)
    {
        soldiers ??= new List<SoldierController>();
        GameObject.Scene.FindObjectsOfType(soldiers);
        SoldierController? best = null;
        float bestScore = float.MinValue;
        foreach (var soldier in soldiers)
        {
            if (soldier.GetComponent<CharacterDamage>() is not { IsDead: false } || !soldier.GameObject.ActiveInHierarchy)
            {
                continue;
            }
            var toSoldier = soldier.Transform.Position - eye;
            float distance = toSoldier.Length();
            if (distance > Reach || distance < 0.01f)
            {
                continue;
            }
            // Nearest the view's middle, and anyone the blast would reach the player from only as a last choice.
            float score = Vector3.Dot(toSoldier / distance, look) - (distance <= spare ? 2f : 0f);
            if (score > bestScore)
            {
                bestScore = score;
                best = soldier;
            }
        }
        soldiers.Clear();
        return best;
    }

    private Vector3 Ground(Vector3 point) =>
        World.Physics.Raycast(point + Vector3.UnitY * 50f, -Vector3.UnitY, out var hit, 200f) ? hit.Point : point with { Y = 0f };

    private void Face(Vector3 direction)
    {
        if (direction.LengthSquared() > 1e-6f)
        {
            Transform.Rotation = EulerAngles.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
        }
    }
}
