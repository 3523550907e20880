using System.Numerics;
using Raylib_cs;

namespace Peregrine.Desktop.Rendering;

/// <summary>Textured quads through raylib's immediate mode, which batches them into few draws.</summary>
internal static class QuadBatch
{
    /// <summary>Starts see-through quads: they test depth but do not write it, and show both faces.</summary>
    public static void BeginTransparent()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
    }

    public static void EndTransparent()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>A quad centred on <paramref name="center"/> spanning ±<paramref name="axisA"/> and ±<paramref name="axisB"/>, engine space.</summary>
    public static void Add(Vector3 center, Vector3 axisA, Vector3 axisB, Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(center - axisA - axisB, 0f, 0f);
        Vertex(center - axisA + axisB, 0f, 1f);
        Vertex(center + axisA + axisB, 1f, 1f);
        Vertex(center + axisA - axisB, 1f, 0f);
        Rlgl.End();
    }

    private static void Vertex(Vector3 engine, float u, float v)
    {
        var p = SpaceConversion.ToRaylib(engine);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
