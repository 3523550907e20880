using System.Numerics;
using Peregrine.Engine.Rendering;
using Raylib_cs;
using BoundingBox = Peregrine.Engine.Rendering.BoundingBox;

namespace Peregrine.Desktop.Rendering;

/// <summary>
/// The sun's depth seen along its rays over a square area around and ahead of the viewer, so
/// surfaces can tell whether the sun reaches them. Static geometry is drawn into a map of its own
/// only when the area moves on (in steps, so it stands still while the viewer walks a few metres)
/// or the static world changes; each frame that map is copied and the moving things drawn over it.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    /// <summary>Metres behind the area, towards the sun, from which tall things still cast into it.</summary>
    private const float CasterReach = 120f;

    /// <summary>The area moves in steps of this share of its width.</summary>
    private const float StepShare = 0.1f;

    private readonly CompiledShader depthShader;
    private Raylib_cs.Material depthMaterial;
    private ShadowTarget? statics;
    private ShadowTarget? frame;
    private Matrix4x4 lightView;
    private Matrix4x4 projection;
    private Matrix4x4 lightToLocal;
    private float halfWidth;
    private float depthRange;
    private (Vector3 Centre, Vector3 Toward, int Version, float Distance) drawnStatics;
    private int refusedSize;

    public ShadowMap(ShaderVariantCache shaders)
    {
        depthShader = shaders.Get("Peregrine/Internal/ShadowDepth", SurfaceShaderSource.DepthVertex, SurfaceShaderSource.DepthFragment, [], 0);
        depthMaterial = Raylib.LoadMaterialDefault();
        if (depthShader.IsValid)
        {
            depthMaterial.Shader = depthShader.Shader;
        }
    }

    /// <summary>Texels across; 0 while there is no map.</summary>
    public int Size => frame?.Size ?? 0;

    public bool IsFiltered { get; private set; }

    /// <summary>A map was drawn this frame.</summary>
    public bool IsReady { get; private set; }

    public Texture2D DepthTexture => new() { Id = frame?.DepthId ?? 0, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>Raylib world space to the map's texture coordinates and depth, 0 to 1.</summary>
    public Matrix4x4 ShadowMatrix { get; private set; }

    /// <summary>Metres a receiving point moves out along its normal before it is looked up.</summary>
    public float NormalOffset { get; private set; }

    /// <summary>The static map must be drawn again before <see cref="BeginMoving"/>: <see cref="BeginStatic"/> opens it.</summary>
    public bool IsStaticStale { get; private set; }

    /// <summary>
    /// Places this frame's area for the viewer at <paramref name="eye"/> looking along
    /// <paramref name="forward"/> (engine space); false when there is no map at this quality.
    /// </summary>
    public bool Prepare(GraphicsQualityProfile profile, Light sun, Vector3 eye, Vector3 forward, int staticVersion)
    {
        IsReady = false;
        if (!Resize(profile.ShadowMapSize) || !depthShader.IsValid)
        {
            return false;
        }
        IsFiltered = profile.FiltersShadows;
        float distance = profile.ShadowDistance;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        // Most of the area lies ahead, where the view is; a little behind catches what casts from there.
        var centre = eye + flat * (distance * 0.35f);
        halfWidth = distance * 0.65f;
        depthRange = CasterReach + halfWidth * 2f + 60f;

        var toward = -Vector3.Normalize(sun.Direction);
        var rlToward = SpaceConversion.ToRaylib(toward);
        var rlUp = SpaceConversion.ToRaylib(MathF.Abs(toward.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY);
        // Snap the centre across the light's view to whole steps of whole texels, so the map keeps still.
        var basis = Raymath.MatrixLookAt(Vector3.Zero, -rlToward, rlUp);
        var local = Raymath.Vector3Transform(SpaceConversion.ToRaylib(centre), basis);
        float texel = halfWidth * 2f / Size;
        float step = texel * MathF.Max(1f, MathF.Round(Size * StepShare));
        local.X = MathF.Floor(local.X / step) * step;
        local.Y = MathF.Floor(local.Y / step) * step;
        local.Z = 0f;
        var snapped = Raymath.Vector3Transform(local, Raymath.MatrixInvert(basis));
        lightView = Raymath.MatrixLookAt(snapped + rlToward * (CasterReach + halfWidth), snapped, rlUp);
        projection = Raymath.MatrixOrtho(-halfWidth, halfWidth, -halfWidth, halfWidth, 0.5f, depthRange);
        var toTexture = Raymath.MatrixMultiply(Raymath.MatrixScale(0.5f, 0.5f, 0.5f), Raymath.MatrixTranslate(0.5f, 0.5f, 0.5f));
        ShadowMatrix = Raymath.MatrixMultiply(Raymath.MatrixMultiply(lightView, projection), toTexture);
        // Engine space to the light's view (row vectors), for culling casters.
        lightToLocal = Matrix4x4.CreateScale(1f, 1f, -1f) * Matrix4x4.Transpose(lightView);
        NormalOffset = texel * 1.5f;
        var key = (snapped, rlToward, staticVersion, distance);
        IsStaticStale = key != drawnStatics;
        drawnStatics = key;
        return true;
    }

    /// <summary>Opens the static map for drawing; static casters follow, then <see cref="BeginMoving"/>.</summary>
    public void BeginStatic() => BeginPass(statics!, clear: true);

    /// <summary>Copies the static map into this frame's and opens it for the moving casters; <see cref="End"/> closes it.</summary>
    public void BeginMoving()
    {
        if (IsStaticStale)
        {
            EndPass();
            IsStaticStale = false;
        }
        Rlgl.DrawRenderBatchActive();
        NativeFramebuffers.CopyDepth(statics!.Framebuffer, frame!.Framebuffer, Size);
        BeginPass(frame, clear: false);
    }

    /// <summary>True when an engine-space box may cast into the mapped area.</summary>
    public bool Reaches(in BoundingBox box)
    {
        var c = Vector3.Transform(box.Center, lightToLocal);
        var e = box.Extents;
        var m = lightToLocal;
        float ex = MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z;
        float ey = MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z;
        float ez = MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z;
        // The light looks down its own -z.
        return MathF.Abs(c.X) - ex < halfWidth && MathF.Abs(c.Y) - ey < halfWidth && -c.Z + ez > 0.5f && -c.Z - ez < depthRange;
    }

    public void DrawCaster(GpuMesh mesh, Matrix4x4 raylibModel)
    {
        if (mesh.IsValid)
        {
            Raylib.DrawMesh(mesh.Mesh, depthMaterial, raylibModel);
        }
    }

    public void End(int screenWidth, int screenHeight)
    {
        EndPass();
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
        IsReady = true;
    }

    public void Dispose()
    {
        Release();
        depthMaterial.Shader = new Raylib_cs.Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        Raylib.UnloadMaterial(depthMaterial);
    }

    private void BeginPass(ShadowTarget target, bool clear)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(target.Framebuffer);
        Rlgl.Viewport(0, 0, target.Size, target.Size);
        if (clear)
        {
            Rlgl.ClearScreenBuffers();
        }
        // The camera only opens raylib's 3D pass; both matrices are replaced.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(lightView);
        Rlgl.DisableBackfaceCulling();
        Rlgl.ColorMask(false, false, false, false);
    }

    private static void EndPass()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        Rlgl.DisableFramebuffer();
    }

    private bool Resize(int size)
    {
        if (size == Size)
        {
            return size > 0;
        }
        Release();
        if (size <= 0 || size == refusedSize)
        {
            return false;
        }
        statics = ShadowTarget.Create(size);
        frame = ShadowTarget.Create(size);
        if (statics is null || frame is null)
        {
            // The driver has no sampled depth targets: the contact discs stay the only shadows.
            Release();
            refusedSize = size;
            return false;
        }
        return true;
    }

    private void Release()
    {
        statics?.Dispose();
        frame?.Dispose();
        statics = frame = null;
        drawnStatics = default;
        IsReady = false;
    }
}
