using System.Numerics;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Fx;
using Peregrine.Platform.Kit.Damage;
using Peregrine.State;

namespace Peregrine.Mission;

/// <summary>
/// A rocket that flies straight at its target in game time and, once within a metre, sets off its
/// fuse. The arrival's rocket shakes the helicopter camera for half a second and then goes.
/// </summary>
public sealed class RockedAttackedOnHeli : Behaviour
{
    private const float ArrivalDistance = 1f;
    private const float ShakeSeconds = 0.5f;

    public SceneObject? MissileTarget;

    /// <summary>Units per second of game time.</summary>
    public float MissileSpeed = 2f;

    public SceneObject? ExplosionParticle;

    /// <summary>Carries the camera shake.</summary>
    public SceneObject? Camera_;

    /// <summary>The rocket of the arrival scene.</summary>
    public bool IntroRocket = true;

    /// <summary>The rocket's visible parts; a model is drawn by its children.</summary>
    [RuntimeState] private MeshRenderer[] renderers = [];

    protected override void Start()
    {
        renderers = GameObject.GetComponentsInChildren<MeshRenderer>();
        if (GetComponent<AudioSource>() is { } sound)
        {
            sound.Volume = World.Preferences.GetFloat(PrefKeys.MusicValue, PrefDefaults.MusicValue);
        }
    }

    protected override void Update() => FireMissileFunc();

    public void FireMissileFunc()
    {
        if (MissileTarget is null)
        {
            return;
        }
        var target = MissileTarget.Transform.Position;
        var position = Transform.Position;
        if (Vector3.Distance(position, target) > ArrivalDistance)
        {
            var toTarget = target - position;
            float step = MissileSpeed * World.Time.DeltaTime;
            Transform.Position = toTarget.Length() <= step ? target : position + Vector3.Normalize(toTarget) * step;
            if (GetComponent<Explosive>() is { } explosive)
            {
                explosive.IsMissile = true;
            }
            return;
        }
        foreach (var renderer in renderers)
        {
            renderer.Enabled = false;
        }
        if (GetComponent<Fuse>() is { } fuse)
        {
            fuse.Enabled = true;
        }
        if (IntroRocket)
        {
            SetShake(true);
            ExplosionParticle?.SetActive(true);
        }
        else if (ExplosionParticle is not null)
        {
            World.Destroy(ExplosionParticle, ShakeSeconds);
        }
        Invoke(nameof(DiActivateCameraShake), ShakeSeconds);
    }

    public void DiActivateCameraShake()
    {
        if (IntroRocket)
        {
            SetShake(false);
            World.Destroy(GameObject);
        }
    }

    private void SetShake(bool isOn)
    {
        if (Camera_?.GetComponent<CameraShake>() is { } shake)
        {
            shake.Enabled = isOn;
        }
    }
}
