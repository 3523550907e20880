using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;

namespace Peregrine.Content.Lighting;

/// <summary>
/// The light of the scene it lives in, on the sun's object: the sky, fog and night lights of the
/// world follow <see cref="Look"/> while the scene is live, and go back to a plain day when it
/// ends, since the world keeps one sky for whatever scene is live.
/// </summary>
public sealed class SceneLighting : Behaviour
{
    public TimeOfDayLook Look = TimeOfDayLooks.Day;

    /// <summary>The texture the clouds are cut from; none gives a clear sky.</summary>
    public Texture? Clouds;

    /// <summary>Turns the object (and its light) along the look's sun angles; off when the level aims its sun itself.</summary>
    public bool AimsSun = true;

    protected override void OnEnable()
    {
        Look.ApplyTo(World.Graphics.Environment, Clouds);
        if (GetComponent<Light>() is { } sun)
        {
            var angles = Transform.EulerAngles;
            Look.ApplyTo(sun);
            if (!AimsSun)
            {
                Transform.EulerAngles = angles;
            }
        }
    }

    protected override void OnDisable() => TimeOfDayLooks.Day.ApplyTo(World.Graphics.Environment, null);
}
