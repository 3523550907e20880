using Peregrine.Engine.Rendering;

namespace Peregrine.Desktop.Rendering;

/// <summary>
/// The handles each camera with image effects runs its chain with, sized to the camera, and its
/// off-screen image, made only when the chain is drawn as passes (a folded chain needs none) and
/// rebuilt when the size changes.
/// </summary>
internal sealed class CameraTargets : IDisposable
{
    private readonly Dictionary<Camera, Entry> targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<Camera> stale = new();
    private readonly RaylibGraphicsDevice device;

    public CameraTargets(RaylibGraphicsDevice device)
    {
        this.device = device;
    }

    /// <summary>The handle of the camera's image, which its first effect reads, and of its area on screen, where its last effect writes.</summary>
    public (RenderTexture Image, RenderTexture Screen) Handles(Camera camera, int width, int height)
    {
        if (targets.TryGetValue(camera, out var entry) && entry.Image.Width == width && entry.Image.Height == height)
        {
            return (entry.Image, entry.Screen);
        }
        if (entry?.Target is { } old)
        {
            Release(old);
        }
        entry = new Entry(new RenderTexture(width, height, camera.Name + " image"), new RenderTexture(width, height, camera.Name + " on screen"));
        targets[camera] = entry;
        return (entry.Image, entry.Screen);
    }

    /// <summary>The camera's off-screen image behind the handle <see cref="Handles"/> gave, made on first use.</summary>
    public SceneTarget Target(Camera camera)
    {
        var entry = targets[camera];
        if (entry.Target is null)
        {
            entry.Target = new SceneTarget(entry.Image.Width, entry.Image.Height, entry.Image);
            device.RegisterSceneTarget(entry.Target);
        }
        return entry.Target;
    }

    /// <summary>Frees the images of cameras that are gone.</summary>
    public void Prune(IReadOnlyList<Camera> cameras)
    {
        if (targets.Count == 0)
        {
            return;
        }
        stale.Clear();
        foreach (var camera in targets.Keys)
        {
            if (!camera.IsAttached || !Contains(cameras, camera))
            {
                stale.Add(camera);
            }
        }
        foreach (var camera in stale)
        {
            if (targets[camera].Target is { } target)
            {
                Release(target);
            }
            targets.Remove(camera);
        }
    }

    public void Dispose()
    {
        foreach (var entry in targets.Values)
        {
            if (entry.Target is { } target)
            {
                Release(target);
            }
        }
        targets.Clear();
    }

    private static bool Contains(IReadOnlyList<Camera> cameras, Camera camera)
    {
        for (int i = 0; i < cameras.Count; i++)
        {
            if (cameras[i] == camera)
            {
                return true;
            }
        }
        return false;
    }

    private void Release(SceneTarget target)
    {
        device.ForgetSceneTarget(target);
        target.Dispose();
    }

    private sealed class Entry(RenderTexture image, RenderTexture screen)
    {
        public RenderTexture Image { get; } = image;

        public RenderTexture Screen { get; } = screen;

        public SceneTarget? Target { get; set; }
    }
}
