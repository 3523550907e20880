using System.Numerics;
using Raylib_cs;

namespace Peregrine.Desktop.Rendering;

/// <summary>
/// The one place where engine space (left-handed, +z forward, clockwise front faces, texture
/// rows from the top) becomes raylib's (right-handed, counter-clockwise front faces, rows from
/// the bottom): z is mirrored, triangle winding reversed, rows flipped at upload.
/// </summary>
internal static class SpaceConversion
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToRaylib(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>A model matrix for raylib from an engine local-to-world matrix.</summary>
    public static Matrix4x4 ModelMatrix(in Matrix4x4 engineLocalToWorld) => Matrix4x4.Transpose(engineLocalToWorld * Mirror);

    public static Matrix4x4 ViewMatrix(Vector3 position, Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        return Raymath.MatrixLookAt(ToRaylib(position), ToRaylib(position + forward), ToRaylib(up));
    }

    public static Matrix4x4 Projection(float verticalFovDegrees, float aspect, float near, float far) =>
        Raymath.MatrixPerspective(verticalFovDegrees * MathF.PI / 180f, aspect, near, far);

    /// <summary>Writes engine triangle indices as raylib's, each triangle's winding reversed.</summary>
    public static void CopyTriangles(ReadOnlySpan<int> engine, Span<ushort> raylib, int vertexOffset = 0)
    {
        for (int i = 0; i + 2 < engine.Length; i += 3)
        {
            raylib[i] = (ushort)(engine[i] + vertexOffset);
            raylib[i + 1] = (ushort)(engine[i + 2] + vertexOffset);
            raylib[i + 2] = (ushort)(engine[i + 1] + vertexOffset);
        }
    }

    /// <summary>Copies RGBA rows so the image's top row ends up last, where OpenGL expects the top.</summary>
    public static void FlipRows(ReadOnlySpan<byte> topFirst, Span<byte> bottomFirst, int width, int height)
    {
        int stride = width * 4;
        for (int y = 0; y < height; y++)
        {
            topFirst.Slice(y * stride, stride).CopyTo(bottomFirst.Slice((height - 1 - y) * stride, stride));
        }
    }
}
