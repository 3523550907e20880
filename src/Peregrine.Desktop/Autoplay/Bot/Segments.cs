using System.Numerics;

namespace Peregrine.Desktop.Autoplay.Bot;

/// <summary>How near two line segments come to each other.</summary>
internal static class Segments
{
    public static float Distance(Vector3 a0, Vector3 a1, Vector3 b0, Vector3 b1)
    {
        var u = a1 - a0;
        var v = b1 - b0;
        var w = a0 - b0;
        float a = Vector3.Dot(u, u), b = Vector3.Dot(u, v), c = Vector3.Dot(v, v), d = Vector3.Dot(u, w), e = Vector3.Dot(v, w);
        float denominator = a * c - b * b;
        float s = denominator > 1e-9f ? Math.Clamp((b * e - c * d) / denominator, 0f, 1f) : 0f;
        // The nearest point of b to a's point at s, then a's point nearest to that one.
        float t = c > 1e-9f ? Math.Clamp((b * s + e) / c, 0f, 1f) : 0f;
        s = a > 1e-9f ? Math.Clamp((b * t - d) / a, 0f, 1f) : 0f;
        return Vector3.Distance(a0 + u * s, b0 + v * t);
    }
}
