using System.Numerics;
using Peregrine.Content.Particles;
using Peregrine.Content.Textures;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;
using Peregrine.Engine.Rendering;
using Peregrine.Platform.Kit.Damage;

namespace Peregrine.Platform.Kit.Weapons;

/// <summary>
/// What shots leave behind: the burst off the struck surface (dust and chips off stone, sparks off
/// metal, shards off glass, splinters off wood, blood off flesh), a mark on it (blood on the
/// ground under the one hit), and a tracer down long shots. Emitters and marks are made once and reused in turn, so firing makes no new objects.
/// </summary>
public sealed class WeaponEffects : Behaviour
{
    public int EmittersPerBurst = 3;

    /// <summary>Room in each emitter for a few overlapping impacts.</summary>
    public int ParticlesPerEmitter = 48;

    /// <summary>Marks kept on surfaces at once; the oldest goes first.</summary>
    public int MarkCount = 32;

    public float MarkSize = 0.07f;

    /// <summary>Across a blood spatter on the ground, and how far below a hit the ground is looked for.</summary>
    public float BloodMarkSize = 0.45f;

    public float BloodFall = 2.5f;

    /// <summary>What blood lands on: anything but the player and the people.</summary>
    private const int GroundMask = ~((1 << KitLayers.Player) | (1 << KitLayers.PlayerFigure) | (1 << KitLayers.Npc) | (1 << KitLayers.Head));

    /// <summary>Shots shorter than this draw no tracer.</summary>
    public float TracerDistance = 12f;

    /// <summary>Tracer speed in metres per second, and the least time between two (a shotgun's pellets share one).</summary>
    public float TracerSpeed = 320f;

    public float TracerInterval = 0.05f;

    /// <summary>Textures of the marks; without them shots leave none.</summary>
    public TextureLibrary? Textures;

    [RuntimeState] private Dictionary<(SurfaceKind, ParticlePreset), (ParticleEmitter[] Pool, int Next)> pools = new();
    [RuntimeState] private MeshRenderer[] marks = [];
    [RuntimeState] private Dictionary<SurfaceKind, Material> markMaterials = new();
    [RuntimeState] private int nextMark;
    [RuntimeState] private ParticleEmitter? tracers;
    [RuntimeState] private float lastTracer = -10f;
    [RuntimeState] private RaycastHit[] groundHits = new RaycastHit[8];

    /// <summary>The burst and mark of a shot striking <paramref name="kind"/> at <paramref name="point"/>.</summary>
    public void ImpactAt(Vector3 point, Vector3 normal, SurfaceKind kind)
    {
        var facing = EulerAngles.LookRotation(normal, MathF.Abs(normal.Y) < 0.95f ? Vector3.UnitY : Vector3.UnitZ);
        foreach (var burst in ImpactLooks.BurstsOf(kind))
        {
            if (!pools.TryGetValue((kind, burst.Preset), out var entry))
            {
                continue;
            }
            var emitter = entry.Pool[entry.Next];
            pools[(kind, burst.Preset)] = (entry.Pool, (entry.Next + 1) % entry.Pool.Length);
            emitter.Transform.SetPositionAndRotation(point + normal * 0.02f, facing);
            emitter.FloorHeight = point.Y - (normal.Y > 0.5f ? 0.01f : 2f);
            emitter.Emit(burst.Count);
        }
        if (marks.Length > 0 && markMaterials.TryGetValue(kind, out var material))
        {
            float size = MarkSize;
            if (kind == SurfaceKind.Flesh)
            {
                if (!GroundUnder(point - normal * 0.25f, out point, out normal))
                {
                    return;
                }
                size = BloodMarkSize;
            }
            var mark = marks[nextMark];
            nextMark = (nextMark + 1) % marks.Length;
            var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (nextMark * 2.39996f) % MathF.Tau);
            // A quad faces −z: turned to face out of the surface, just off it.
            mark.Transform.SetPositionAndRotation(point + normal * 0.012f, EulerAngles.LookRotation(-normal, MathF.Abs(normal.Y) < 0.95f ? Vector3.UnitY : Vector3.UnitZ) * spin);
            mark.Transform.LocalScale = new Vector3(size);
            mark.Material = material;
            mark.Enabled = true;
        }
    }

    /// <summary>
    /// Where blood from a hit at <paramref name="from"/> lands: the first floor below it that is not
    /// part of someone (a little behind the one hit, along the shot).
    /// </summary>
    private bool GroundUnder(Vector3 from, out Vector3 point, out Vector3 normal)
    {
        var hits = groundHits;
        int count = World.Physics.RaycastAll(from, -Vector3.UnitY, hits, BloodFall, GroundMask, TriggerInteraction.Ignore);
        for (int i = 0; i < count; i++)
        {
            if (hits[i].Normal.Y > 0.5f && hits[i].Collider.GameObject.GetComponentInParent<IDamageable>() is null)
            {
                (point, normal) = (hits[i].Point, hits[i].Normal);
                return true;
            }
        }
        (point, normal) = (default, default);
        return false;
    }

    /// <summary>A tracer from near the muzzle towards where a shot ended, when it went far enough.</summary>
    public void Tracer(Vector3 from, Vector3 to)
    {
        var along = to - from;
        float distance = along.Length();
        float now = (float)World.Time.Time;
        if (tracers is null || distance < TracerDistance || now - lastTracer < TracerInterval)
        {
            return;
        }
        lastTracer = now;
        var direction = along / distance;
        // It shows from a little ahead of the gun, where the eye picks it up.
        var start = from + direction * 4f + Transform.Right * 0.1f - Transform.Up * 0.08f;
        var velocity = Vector3.Normalize(to - start) * TracerSpeed;
        tracers.EmitAt(start, velocity, Vector3.Distance(start, to) / TracerSpeed);
    }

    protected override void Awake()
    {
        foreach (var kind in Enum.GetValues<SurfaceKind>())
        {
            foreach (var burst in ImpactLooks.BurstsOf(kind))
            {
                pools[(kind, burst.Preset)] = (MakePool(burst, $"Impact {kind} {burst.Preset}"), 0);
            }
            if (Textures is not null && ImpactLooks.MarkOf(kind) is { } markTexture)
            {
                var material = World.Graphics.CreateLitMaterial(Vector4.One, Textures.Get(markTexture));
                markMaterials[kind] = material;
            }
        }
        tracers = Emitter("Tracers", ParticlePreset.Tracer);
        tracers.MaxParticles = 16;
        tracers.StreakSeconds = 0.012f;
        if (markMaterials.Count > 0)
        {
            marks = new MeshRenderer[Math.Max(MarkCount, 0)];
            for (int i = 0; i < marks.Length; i++)
            {
                var mark = GameObject.Scene.CreateObject("Shot Mark");
                mark.Transform.LocalScale = new Vector3(MarkSize);
                var renderer = mark.AddComponent<MeshRenderer>();
                renderer.Primitive = PrimitiveKind.Quad;
                renderer.Enabled = false;
                marks[i] = renderer;
            }
        }
    }

    private ParticleEmitter[] MakePool(ImpactLooks.Burst burst, string name)
    {
        var pool = new ParticleEmitter[Math.Max(EmittersPerBurst, 1)];
        for (int i = 0; i < pool.Length; i++)
        {
            var emitter = Emitter(name, burst.Preset);
            if (burst.Colour is { } colour)
            {
                emitter.StartColor = colour;
                emitter.EndColor = colour with { W = 0f };
            }
            pool[i] = emitter;
        }
        return pool;
    }

    private ParticleEmitter Emitter(string name, ParticlePreset preset)
    {
        // Root objects: particles live in world space, and the pool must not follow the camera.
        var holder = GameObject.Scene.CreateObject(name);
        var emitter = ParticlePresets.Apply(holder.AddComponent<ParticleEmitter>(), preset);
        emitter.BurstCount = 0;
        emitter.MaxParticles = ParticlesPerEmitter;
        // Emitting nothing sizes the emitter's store now rather than on its first impact.
        emitter.Emit(0);
        return emitter;
    }
}
