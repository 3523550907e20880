using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Settings;

namespace Peregrine.Fx;

/// <summary>
/// Jitters its object sideways and up and down around where it stood when first enabled: a slow
/// wide sway plus a fast small tremble. The depth axis never moves. The place is taken in its
/// parent's space, so a camera on a moving helicopter shakes and flies on with it.
/// </summary>
public sealed class CameraShake : Behaviour, ISettingsListener
{
    public float bigRadius = 3f;

    public float bigSpeed = 0.5f;

    public float smallRadius = 0.5f;

    public float smallSpeed = 2f;

    [RuntimeState] private Transform? cachedTransform;
    [RuntimeState] private bool isWanted = true;
    [RuntimeState] private Vector3 restPosition;
    [RuntimeState] private Noise? bigX;
    [RuntimeState] private Noise? bigY;
    [RuntimeState] private Noise? smallX;
    [RuntimeState] private Noise? smallY;

    /// <summary>The player may switch screen shake off: the object then keeps still at its place.</summary>
    public void OnSettingsChanged() => isWanted = GameSettings.ScreenShake.Read(World);

    protected override void Start()
    {
        OnSettingsChanged();
        cachedTransform = Transform;
        restPosition = cachedTransform.LocalPosition;
        var random = World.Random;
        bigX = new Noise(bigSpeed, random);
        bigY = new Noise(bigSpeed, random);
        smallX = new Noise(smallSpeed, random);
        smallY = new Noise(smallSpeed, random);
    }

    protected override void Update()
    {
        float frameTime = World.Time.DeltaTime;
        if (!isWanted)
        {
            cachedTransform!.LocalPosition = restPosition;
            return;
        }
        var offset = new Vector3(
            bigX!.Next(frameTime) * bigRadius + smallX!.Next(frameTime) * smallRadius,
            bigY!.Next(frameTime) * bigRadius + smallY!.Next(frameTime) * smallRadius,
            0f);
        cachedTransform!.LocalPosition = restPosition + offset;
    }
}
