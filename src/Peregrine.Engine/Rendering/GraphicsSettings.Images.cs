namespace Peregrine.Engine.Rendering;

public sealed partial class GraphicsSettings
{
    private readonly List<RenderTexture> freeTemporaries = new();
    private readonly List<IImageEffect> effectScratch = new();

    /// <summary>Copies an image, through <paramref name="material"/> when given; a destroyed material copies unchanged.</summary>
    public void Blit(RenderTexture source, RenderTexture destination, Material? material = null) =>
        Device.Blit(source, destination, material is { IsDestroyed: false } ? material : null);

    /// <summary>A render texture of this size from the pool; give it back with <see cref="ReleaseTemporary"/>.</summary>
    public RenderTexture GetTemporary(int width, int height)
    {
        for (int i = 0; i < freeTemporaries.Count; i++)
        {
            var candidate = freeTemporaries[i];
            if (candidate.Width == width && candidate.Height == height)
            {
                freeTemporaries.RemoveAt(i);
                return candidate;
            }
        }
        return new RenderTexture(width, height, "Temporary");
    }

    public void ReleaseTemporary(RenderTexture texture) => freeTemporaries.Add(texture);

    /// <summary>
    /// Runs the live image effects of <paramref name="camera"/> in component order, each reading
    /// the previous one's output, the last writing <paramref name="destination"/>. Returns false,
    /// drawing nothing, when the camera has no live effect or the device has no effect support.
    /// </summary>
    public bool RunImageEffects(Camera camera, RenderTexture source, RenderTexture destination)
    {
        effectScratch.Clear();
        if (!SupportsImageEffects)
        {
            return false;
        }
        camera.CollectImageEffects(effectScratch);
        int count = effectScratch.Count;
        if (count == 0)
        {
            return false;
        }
        var input = source;
        RenderTexture? held = null;
        for (int i = 0; i < count; i++)
        {
            var output = i == count - 1 ? destination : GetTemporary(source.Width, source.Height);
            effectScratch[i].OnRenderImage(input, output);
            if (held is not null)
            {
                ReleaseTemporary(held);
            }
            held = output == destination ? null : output;
            input = output;
        }
        effectScratch.Clear();
        return true;
    }
}
