using System.Numerics;
using Peregrine.Engine.Rendering;
using BoundingBox = Peregrine.Engine.Rendering.BoundingBox;

namespace Peregrine.Desktop.Rendering;

/// <summary>
/// The point lights one view is lit by: those whose reach touches the view, nearest first, at
/// most as many as the quality level allows.
/// </summary>
internal sealed class PointLightSet
{
    private readonly PointLight[] chosen = new PointLight[SurfaceShaderSource.MaxPointLights];
    private readonly float[] distances = new float[SurfaceShaderSource.MaxPointLights];

    public int Count { get; private set; }

    public PointLight this[int index] => chosen[index];

    public void Choose(GraphicsSettings graphics, Camera camera, in Frustum frustum, float drawDistance, int limit)
    {
        Count = 0;
        limit = Math.Clamp(limit, 0, chosen.Length);
        var eye = camera.Transform.Position;
        var lights = graphics.PointLights;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (!light.IsLive || light.Intensity <= 0f || light.Range <= 0f || !camera.DrawsLayer(light.GameObject.Layer))
            {
                continue;
            }
            var position = light.Position;
            // How far the nearest lit point is from the eye; lights around the player matter most.
            float distance = MathF.Max(0f, Vector3.Distance(eye, position) - light.Range);
            if (distance > drawDistance || !frustum.Intersects(new BoundingBox(position, new Vector3(light.Range))))
            {
                continue;
            }
            Insert(light, distance, limit);
        }
    }

    private void Insert(PointLight light, float distance, int limit)
    {
        int at = Count;
        while (at > 0 && distances[at - 1] > distance)
        {
            at--;
        }
        if (at >= limit)
        {
            return;
        }
        int last = Math.Min(Count, limit - 1);
        for (int j = last; j > at; j--)
        {
            chosen[j] = chosen[j - 1];
            distances[j] = distances[j - 1];
        }
        chosen[at] = light;
        distances[at] = distance;
        Count = Math.Min(Count + 1, limit);
    }
}
