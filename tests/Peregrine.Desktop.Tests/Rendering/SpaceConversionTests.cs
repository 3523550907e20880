/*
 * Checks that SpaceConversion carries engine cameras, objects, triangles and images over to
 * raylib's conventions. The camera tests send a point through ToDevice, which chains conversion,
 * view, projection and perspective divide, and judge the result with OnScreen. The others compare
 * a model matrix and copied index and pixel buffers with known answers.
 */
using System.Numerics;
using Peregrine.Desktop.Rendering;
using Peregrine.Engine.Core;

namespace Peregrine.Desktop.Tests.Rendering;

public class SpaceConversionTests
{
    /// <summary>Where an engine point lands in normalised device coordinates through raylib's matrices.</summary>
    private static Vector3 ToDevice(Vector3 eye, Vector3 cameraAngles, Vector3 point)
    {
        var view = SpaceConversion.ViewMatrix(eye, EulerAngles.ToQuaternion(cameraAngles));
        var projection = SpaceConversion.Projection(60f, 16f / 9f, 0.1f, 500f);
        // Raylib's matrices act on column vectors; System.Numerics transforms row vectors.
        var p = SpaceConversion.ToRaylib(point);
        // Without the transpose, a matrix's translation would feed W instead of moving the point.
        var viewed = Vector4.Transform(new Vector4(p, 1f), Matrix4x4.Transpose(view));
        var clip = Vector4.Transform(viewed, Matrix4x4.Transpose(projection));
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    private static bool OnScreen(Vector3 ndc) => MathF.Abs(ndc.X) <= 1f && MathF.Abs(ndc.Y) <= 1f && MathF.Abs(ndc.Z) <= 1f;

    [Fact]
    public void A_camera_facing_plus_z_sees_an_object_at_plus_z_in_the_middle()
    {
        var ndc = ToDevice(Vector3.Zero, Vector3.Zero, new Vector3(0f, 0f, 10f));

        Assert.True(OnScreen(ndc));
        Assert.Equal(0f, ndc.X, 1e-4f);
        Assert.Equal(0f, ndc.Y, 1e-4f);
        // On the view axis X and Y stay near zero, so it takes OnScreen's Z bound to reject a
        // point behind the camera.
        Assert.False(OnScreen(ToDevice(Vector3.Zero, Vector3.Zero, new Vector3(0f, 0f, -10f))));
    }

    /// <summary>
    /// The points lie 10 ahead and 3 to the right: at yaw 90 ahead is +X and right is -Z, hence
    /// (10, 0, -3).
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, 0f, 10f)]
    [InlineData(90f, 10f, 0f, -3f)]
    [InlineData(-90f, -10f, 0f, 3f)]
    [InlineData(180f, -3f, 0f, -10f)]
    public void Right_stays_right_and_up_stays_up_whichever_way_the_camera_turns(float yaw, float x, float y, float z)
    {
        // In every case the point lies ahead and to the camera's right, and a little up.
        var ndc = ToDevice(Vector3.Zero, new Vector3(0f, yaw, 0f), new Vector3(x, y + 1f, z));

        Assert.True(OnScreen(ndc));
        Assert.True(ndc.X > 0f);
        Assert.True(ndc.Y > 0f);
    }

    [Fact]
    public void The_model_matrix_places_an_engine_object_where_the_engine_says()
    {
        // Rotation comes first, then translation: yaw 90 turns local +Z to +X, so (0, 0, 1) ends
        // near (3, 1, 5).
        var world = Matrix4x4.CreateFromQuaternion(EulerAngles.ToQuaternion(new Vector3(0f, 90f, 0f))) * Matrix4x4.CreateTranslation(2f, 1f, 5f);
        var model = SpaceConversion.ModelMatrix(world);

        var local = new Vector3(0f, 0f, 1f);
        var placed = Vector4.Transform(new Vector4(local, 1f), Matrix4x4.Transpose(model));

        Assert.Equal(SpaceConversion.ToRaylib(Vector3.Transform(local, world)), new Vector3(placed.X, placed.Y, placed.Z));
    }

    [Fact]
    public void Triangles_are_rewound_and_offset_and_rows_flipped()
    {
        Span<ushort> indices = stackalloc ushort[6];
        SpaceConversion.CopyTriangles([0, 1, 2, 2, 3, 0], indices, vertexOffset: 10);
        // Swapping the last two corners reverses the winding: 2, 3, 0 becomes 2, 0, 3, then 12,
        // 10, 13 with the offset.
        Assert.Equal(new ushort[] { 10, 12, 11, 12, 10, 13 }, indices.ToArray());

        byte[] topFirst = [1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3];
        var bottomFirst = new byte[12];
        SpaceConversion.FlipRows(topFirst, bottomFirst, width: 1, height: 3);
        Assert.Equal(new byte[] { 3, 3, 3, 3, 2, 2, 2, 2, 1, 1, 1, 1 }, bottomFirst);
    }
}
