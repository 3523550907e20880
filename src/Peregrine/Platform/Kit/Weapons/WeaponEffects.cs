using System.Numerics;
using Peregrine.Content.Particles;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;

namespace Peregrine.Platform.Kit.Weapons;

/// <summary>
/// Impact effects where shots land: sparks on hard surfaces, blood on flesh. A few emitters of
/// each kind are made once and reused in turn, so firing makes no new objects.
/// </summary>
public sealed class WeaponEffects : Behaviour
{
    public int EmittersPerKind = 6;
    public int SparkParticles = 10;
    public int BloodParticles = 12;

    /// <summary>Room in each emitter for a few overlapping impacts.</summary>
    public int ParticlesPerEmitter = 64;

    [RuntimeState] private ParticleEmitter[] sparks = [];
    [RuntimeState] private ParticleEmitter[] blood = [];
    [RuntimeState] private int nextSpark;
    [RuntimeState] private int nextBlood;

    public void ImpactAt(Vector3 point, Vector3 normal, bool isFlesh)
    {
        var pool = isFlesh ? blood : sparks;
        if (pool.Length == 0)
        {
            return;
        }
        ref int next = ref isFlesh ? ref nextBlood : ref nextSpark;
        var emitter = pool[next];
        next = (next + 1) % pool.Length;
        emitter.Transform.SetPositionAndRotation(point + normal * 0.02f, EulerAngles.LookRotation(normal, Vector3.UnitY));
        emitter.Emit(isFlesh ? BloodParticles : SparkParticles);
    }

    protected override void Awake()
    {
        sparks = MakePool(ParticlePreset.Sparks, "Impact Sparks");
        blood = MakePool(ParticlePreset.Blood, "Impact Blood");
    }

    private ParticleEmitter[] MakePool(ParticlePreset kind, string name)
    {
        var pool = new ParticleEmitter[Math.Max(EmittersPerKind, 0)];
        for (int i = 0; i < pool.Length; i++)
        {
            // Root objects: particles live in world space, and the pool must not follow the camera.
            var holder = GameObject.Scene.CreateObject(name);
            var emitter = holder.AddComponent<ParticleEmitter>();
            ParticlePresets.Apply(emitter, kind);
            emitter.BurstCount = 0;
            emitter.MaxParticles = ParticlesPerEmitter;
            // Emitting nothing sizes the emitter's store now rather than on its first impact.
            emitter.Emit(0);
            pool[i] = emitter;
        }
        return pool;
    }
}
