using Peregrine.Engine.Rendering;

namespace Peregrine.Desktop.Rendering;

/// <summary>The off-screen image of each camera that post-processes its view, sized to the camera and rebuilt when that changes.</summary>
internal sealed class CameraTargets : IDisposable
{
    private readonly Dictionary<Camera, (SceneTarget Target, RenderTexture Screen)> targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<Camera> stale = new();
    private readonly RaylibGraphicsDevice device;

    public CameraTargets(RaylibGraphicsDevice device)
    {
        this.device = device;
    }

    /// <summary>The camera's image and the handle of its area on screen, where its last effect writes.</summary>
    public (SceneTarget Target, RenderTexture Screen) For(Camera camera, int width, int height)
    {
        if (targets.TryGetValue(camera, out var entry) && entry.Target.Width == width && entry.Target.Height == height)
        {
            return entry;
        }
        if (entry.Target is not null)
        {
            Release(entry.Target);
        }
        var target = new SceneTarget(width, height, new RenderTexture(width, height, camera.Name + " image"));
        device.RegisterSceneTarget(target);
        entry = (target, new RenderTexture(width, height, camera.Name + " on screen"));
        targets[camera] = entry;
        return entry;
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
            Release(targets[camera].Target);
            targets.Remove(camera);
        }
    }

    public void Dispose()
    {
        foreach (var (target, _) in targets.Values)
        {
            Release(target);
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
}
