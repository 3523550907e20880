using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;

namespace Peregrine.Platform.Kit.Damage;

/// <summary>
/// The moment of a blast: its light flares and dies away, what it throws lands on the ground
/// under it, and a scorch mark is left there for a while.
/// </summary>
public sealed class BlastFlash : Behaviour
{
    public PointLight? Light;

    public float PeakIntensity = 4f;

    public float FlareSeconds = 0.8f;

    /// <summary>Emitters whose particles come down on the ground under the blast.</summary>
    public ParticleEmitter[] Landing = [];

    public Material? ScorchMaterial;

    public float ScorchSize = 3.4f;

    public float ScorchSeconds = 45f;

    /// <summary>How far below the blast the ground is looked for.</summary>
    public float GroundSearch = 6f;

    [RuntimeState] private float age;

    protected override void Start()
    {
        var centre = Transform.Position;
        var ground = World.Physics.Raycast(centre + Vector3.UnitY * 0.3f, -Vector3.UnitY, out var hit, GroundSearch + 0.3f, ~(1 << KitLayers.Player))
            ? hit.Point
            : centre with { Y = centre.Y - 0.5f };
        foreach (var emitter in Landing)
        {
            emitter.FloorHeight = ground.Y + 0.02f;
        }
        if (ScorchMaterial is not null)
        {
            var scorch = GameObject.Scene.CreateObject("Scorch Mark");
            scorch.Transform.SetPositionAndRotation(ground + Vector3.UnitY * 0.015f,
                EulerAngles.ToQuaternion(new Vector3(90f, centre.X * 37f % 360f, 0f)));
            scorch.Transform.LocalScale = new Vector3(ScorchSize);
            var renderer = scorch.AddComponent<MeshRenderer>();
            renderer.Primitive = PrimitiveKind.Quad;
            renderer.Material = ScorchMaterial;
            World.Destroy(scorch, ScorchSeconds);
        }
    }

    protected override void Update()
    {
        age += World.Time.DeltaTime;
        if (Light is not null)
        {
            float left = MathF.Max(0f, 1f - age / FlareSeconds);
            Light.Intensity = PeakIntensity * left * left;
            Light.HaloSize = 6f * left;
        }
    }
}
