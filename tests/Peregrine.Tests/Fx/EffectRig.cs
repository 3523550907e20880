using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Fx;

namespace Peregrine.Tests.Fx;

/// <summary>A world with one main camera carrying one image effect, and a way to run its image chain as the backend does.</summary>
internal sealed class EffectRig
{
    private static readonly Dictionary<Type, Func<SceneObject, CameraImageEffect>> Factories = new()
    {
        [typeof(BSC_FX)] = o => CameraEffects.Add<BSC_FX>(o),
        [typeof(ColorFX)] = o => CameraEffects.Add<ColorFX>(o),
        [typeof(DistortionFX)] = o => CameraEffects.Add<DistortionFX>(o),
        [typeof(GrayscaleFX)] = o => CameraEffects.Add<GrayscaleFX>(o),
        [typeof(NightVisionFX)] = o => CameraEffects.Add<NightVisionFX>(o),
        [typeof(SceneDepthFX)] = o => CameraEffects.Add<SceneDepthFX>(o),
        [typeof(VignetteFX)] = o => CameraEffects.Add<VignetteFX>(o),
    };

    private readonly RenderTexture source = new(64, 36, "Camera image");

    private EffectRig(Type effectType, Action<World>? prepare)
    {
        World = new World(seed: 5);
        prepare?.Invoke(World);
        World.Batch(() =>
        {
            CameraObject = World.CreateObject("Main Camera");
            CameraObject.Tag = GraphicsSettings.MainCameraTag;
            Camera = CameraObject.AddComponent<Camera>();
            Effect = Factories[effectType](CameraObject);
        });
        Frame();
    }

    public static TheoryData<Type> EffectTypes => new(Factories.Keys);

    public World World { get; }

    public SceneObject CameraObject { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    public CameraImageEffect Effect { get; private set; } = null!;

    public RenderTexture Destination { get; } = new(64, 36, "Screen");

    public RecordingGraphicsDevice Device => (RecordingGraphicsDevice)World.Graphics.Device;

    /// <summary>A rig whose effect has had its start-up frame; <paramref name="prepare"/> runs on the world before anything is built.</summary>
    public static EffectRig For<T>(Action<World>? prepare = null) where T : CameraImageEffect => new(typeof(T), prepare);

    public static EffectRig For(Type effectType) => new(effectType, null);

    public T EffectAs<T>() where T : CameraImageEffect => (T)Effect;

    public void Frame() => World.Step(1f / 60f);

    /// <summary>Runs the camera's effect chain; null when the chain drew nothing and the image passes untouched.</summary>
    public BlitRecord? Render()
    {
        Device.ClearRecords();
        if (!World.Graphics.RunImageEffects(Camera, source, Destination))
        {
            return null;
        }
        return Assert.Single(Device.Blits);
    }
}
