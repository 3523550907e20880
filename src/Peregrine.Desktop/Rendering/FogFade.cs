using Peregrine.Engine.Rendering;

namespace Peregrine.Desktop.Rendering;

internal static class FogFade
{
    /// <summary>How much of something unlit at <paramref name="distance"/> still shows through the fog, as the lit shader fogs surfaces.</summary>
    public static float Visibility(RenderEnvironment environment, float distance)
    {
        float d = distance * MathF.Max(0f, environment.FogDensity);
        return MathF.Exp(-d * d);
    }
}
