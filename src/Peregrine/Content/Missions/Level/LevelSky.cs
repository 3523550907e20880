using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;

namespace Peregrine.Content.Missions.Level;

/// <summary>
/// The sky and fog of a level's time of day. The world has one sky for whatever scene is live,
/// so the level sets its own while it is live and puts the plain day back when it ends.
/// </summary>
public sealed class LevelSky : Behaviour
{
    public Vector4 Zenith = new(0.3f, 0.52f, 0.85f, 1f);
    public Vector4 Horizon = new(0.78f, 0.85f, 0.92f, 1f);
    public Vector4 Ground = new(0.36f, 0.35f, 0.33f, 1f);
    public Vector4 Fog = new(0.74f, 0.8f, 0.87f, 1f);
    public float FogDensity = 0.006f;

    protected override void OnEnable() => Apply(World.Graphics.Environment, Zenith, Horizon, Ground, Fog, FogDensity);

    protected override void OnDisable()
    {
        var plain = new RenderEnvironment();
        Apply(World.Graphics.Environment, plain.SkyZenithColor, plain.SkyHorizonColor, plain.GroundColor, plain.FogColor, plain.FogDensity);
    }

    private static void Apply(RenderEnvironment environment, Vector4 zenith, Vector4 horizon, Vector4 ground, Vector4 fog, float density)
    {
        environment.SkyZenithColor = zenith;
        environment.SkyHorizonColor = horizon;
        environment.GroundColor = ground;
        environment.FogColor = fog;
        environment.FogDensity = density;
    }
}
