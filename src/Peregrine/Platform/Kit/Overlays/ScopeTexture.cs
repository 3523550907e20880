using Peregrine.Engine.Rendering;

namespace Peregrine.Platform.Kit.Overlays;

/// <summary>The sniper scope's picture: black outside a clear circle, with a duplex cross-hair (thin at the centre, heavy outside).</summary>
public static class ScopeTexture
{
    public static Texture Create(int size = 512)
    {
        var rgba = new byte[size * size * 4];
        float centre = (size - 1) / 2f;
        float radius = size * 0.47f;
        float thinReach = radius * 0.35f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = MathF.Abs(x - centre);
                float dy = MathF.Abs(y - centre);
                float distance = MathF.Sqrt(dx * dx + dy * dy);
                // Soft edge over two pixels so the ring does not shimmer when scaled.
                float alpha = Math.Clamp((distance - radius) / 2f, 0f, 1f);
                float width = distance < thinReach ? 0.8f : 3f;
                if (distance < radius && (dx < width || dy < width))
                {
                    alpha = 1f;
                }
                rgba[(y * size + x) * 4 + 3] = (byte)(alpha * 255f);
            }
        }
        return new Texture("Kit/Scope", size, size, rgba) { Repeats = false };
    }
}
