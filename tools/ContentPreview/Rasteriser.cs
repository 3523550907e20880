/*
 * Draws meshes into an RGBA buffer on the CPU. The constructor paints the background and resets
 * the depths, LookAt places the camera, and Draw culls and lights triangles before DrawTriangle
 * projects and fills them. The depth and colour buffers carry over between Draw calls, so parts
 * hide one another by distance rather than by drawing order. LookAt must run before Draw, and
 * since nothing resets the buffers later, an instance serves for one picture.
 */
using System.Numerics;
using Peregrine.Engine.Rendering;

namespace ContentPreview;

/// <summary>
/// A small perspective software renderer: z-buffered, flat lit by one sun, vertex colours times an
/// optional texture. Faces are culled by their winding, so a face wound the wrong way shows as a hole.
/// </summary>
internal sealed class Rasteriser
{
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(0.4f, 1f, -0.3f));
    private readonly int width;
    private readonly int height;
    private readonly float[] depth;
    private readonly byte[] rgba;
    private Vector3 eye, right, up, forward;
    private float focal;

    public Rasteriser(int width, int height)
    {
        this.width = width;
        this.height = height;
        depth = new float[width * height];
        rgba = new byte[width * height * 4];
        Array.Fill(depth, float.MaxValue);
        for (int i = 0; i < width * height; i++)
        {
            // The integer division i / width gives the row, so t grows from 0 at the top to just
            // under 1. At half height t is 0.5 and red is 200 - 30 = 170.
            float t = i / width / (float)height;
            rgba[i * 4] = (byte)(200 - 60 * t);
            rgba[i * 4 + 1] = (byte)(210 - 60 * t);
            rgba[i * 4 + 2] = (byte)(225 - 50 * t);
            rgba[i * 4 + 3] = 255;
        }
    }

    /// <summary>
    /// This is the live buffer, not a copy, so later drawing changes what a caller holds.
    /// </summary>
    public byte[] Pixels => rgba;

    /// <summary>Frames a bounding box from <paramref name="direction"/> (pointing from the target towards the eye).</summary>
    public void LookAt(Vector3 min, Vector3 max, Vector3 direction, float fieldOfViewDegrees = 35f)
    {
        var target = (min + max) / 2;
        // The lower limit keeps the eye apart from the target when the box is a single point;
        // otherwise forward could not be normalised.
        float radius = MathF.Max(Vector3.Distance(min, max) / 2, 1e-3f);
        float half = fieldOfViewDegrees * MathF.PI / 360f;
        // Dividing by the sine fits the sphere around the box inside the view cone, with 5% to
        // spare. At 35 degrees the eye stands about 3.49 radii from the centre.
        eye = target + Vector3.Normalize(direction) * (radius / MathF.Sin(half) * 1.05f);
        forward = Vector3.Normalize(target - eye);
        // The direction needs a horizontal part: looking straight up or down makes this cross
        // product zero.
        right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        up = Vector3.Cross(forward, right);
        // Focal length in pixels, taken from the width, so the field of view is the horizontal
        // one. A width of 384 at 35 degrees gives about 609.
        focal = width / 2f / MathF.Tan(half);
    }

    public void Draw(Mesh mesh, Vector3 offset, Texture? texture)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            int ia = t[i], ib = t[i + 1], ic = t[i + 2];
            var a = v[ia] + offset;
            var b = v[ib] + offset;
            var c = v[ic] + offset;
            var normal = Vector3.Cross(b - a, c - a);
            // Drops triangles with almost no area, whose normal has no usable direction, and those
            // facing away from the eye.
            if (normal.LengthSquared() < 1e-20f || Vector3.Dot(normal, eye - a) <= 0)
            {
                continue;
            }
            float light = 0.35f + 0.65f * MathF.Max(0f, Vector3.Dot(Vector3.Normalize(normal), Sun));
            DrawTriangle(mesh, texture, [ia, ib, ic], [a, b, c], light);
        }
    }

    private void DrawTriangle(Mesh mesh, Texture? texture, int[] index, Vector3[] world, float light)
    {
        Span<Vector3> screen = stackalloc Vector3[3];
        for (int k = 0; k < 3; k++)
        {
            var rel = world[k] - eye;
            float z = Vector3.Dot(rel, forward);
            // There is no clipping: one corner at or behind the eye drops the whole triangle,
            // which also protects the division by z below.
            if (z < 1e-3f)
            {
                return;
            }
            // Y is subtracted because rows count downwards. Z keeps the distance along the view
            // direction for the depth test.
            screen[k] = new Vector3(width / 2f + Vector3.Dot(rel, right) / z * focal, height / 2f - Vector3.Dot(rel, up) / z * focal, z);
        }
        float area = Edge(screen[0], screen[1], screen[2]);
        if (MathF.Abs(area) < 1e-8f)
        {
            return;
        }
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(screen[0].X, MathF.Min(screen[1].X, screen[2].X))));
        int x1 = Math.Min(width - 1, (int)MathF.Ceiling(MathF.Max(screen[0].X, MathF.Max(screen[1].X, screen[2].X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(screen[0].Y, MathF.Min(screen[1].Y, screen[2].Y))));
        int y1 = Math.Min(height - 1, (int)MathF.Ceiling(MathF.Max(screen[0].Y, MathF.Max(screen[1].Y, screen[2].Y))));
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector3(x + 0.5f, y + 0.5f, 0);
                // Each weight comes from the edge opposite its corner, sampled at the pixel
                // centre. Dividing by the signed area makes inside weights positive whichever way
                // the triangle winds on screen.
                float w0 = Edge(screen[1], screen[2], p) / area, w1 = Edge(screen[2], screen[0], p) / area, w2 = 1 - w0 - w1;
                if (w0 < 0 || w1 < 0 || w2 < 0)
                {
                    continue;
                }
                // Perspective-correct weights, so textures stay straight on large faces.
                float q0 = w0 / screen[0].Z, q1 = w1 / screen[1].Z, q2 = w2 / screen[2].Z, sum = q0 + q1 + q2;
                // One over depth is what varies linearly across the screen. Halfway between depths
                // 1 and 3 the sum is 0.5 + 0.167, so z is 1.5, not 2.
                float z = 1f / sum;
                int pixel = y * width + x;
                // On equal depth the pixel drawn first stays.
                if (z >= depth[pixel])
                {
                    continue;
                }
                depth[pixel] = z;
                var colour = Attribute(mesh.Colors, index, q0, q1, q2, sum, Vector4.One);
                // Texture coordinates count only when there is one for each vertex; otherwise the
                // vertex colour stands alone.
                if (texture is not null && mesh.Uv.Length == mesh.VertexCount)
                {
                    var uv = (mesh.Uv[index[0]] * q0 + mesh.Uv[index[1]] * q1 + mesh.Uv[index[2]] * q2) / sum;
                    colour *= Sample(texture, uv);
                }
                // Alpha is left at the 255 set by the constructor.
                rgba[pixel * 4] = ToByte(colour.X * light);
                rgba[pixel * 4 + 1] = ToByte(colour.Y * light);
                rgba[pixel * 4 + 2] = ToByte(colour.Z * light);
            }
        }
    }

    private static Vector4 Attribute(Vector4[] values, int[] index, float q0, float q1, float q2, float sum, Vector4 fallback) =>
        values.Length == 0 ? fallback : (values[index[0]] * q0 + values[index[1]] * q1 + values[index[2]] * q2) / sum;

    private static Vector4 Sample(Texture texture, Vector2 uv)
    {
        int x = Wrap((int)MathF.Floor(uv.X * texture.Width), texture.Width);
        int y = Wrap((int)MathF.Floor(uv.Y * texture.Height), texture.Height);
        int i = (y * texture.Width + x) * 4;
        return new Vector4(texture.Rgba[i], texture.Rgba[i + 1], texture.Rgba[i + 2], texture.Rgba[i + 3]) / 255f;
    }

    /// <summary>
    /// The remainder in C# takes the sign of the dividend, hence the added period: with period 4,
    /// -1 becomes 3 and 5 becomes 1.
    /// </summary>
    private static int Wrap(int value, int period) => ((value % period) + period) % period;

    private static float Edge(Vector3 a, Vector3 b, Vector3 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f), 0, 255);
}
