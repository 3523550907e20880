using System.Numerics;
using Peregrine.Desktop.Rendering.Characters;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Raylib_cs;
using Camera = Peregrine.Engine.Rendering.Camera;

namespace Peregrine.Desktop.Rendering;

/// <summary>
/// Draws the world each frame: every live camera from the lowest depth up, each into its area of
/// the window, or into its own image when it carries image effects, which then write the area;
/// a chain of per-pixel colour effects alone is folded into the camera's shaders instead.
/// Needs an open window; build it after the window and dispose it before closing.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    private readonly World world;
    private readonly ShaderVariantCache shaders = new();
    private readonly TextureCache textures = new();
    private readonly MeshCache meshes;
    private readonly LitSurface lit;
    private readonly SkyPass sky;
    private readonly StaticBatches statics;
    private readonly ParticlePass particles;
    private readonly ContactShadowPass contactShadows;
    private readonly ShadowMap sunShadows;
    private readonly PointLightSet pointLights = new();
    private readonly CharacterPainter characters;
    private readonly RaylibGraphicsDevice device;
    private readonly CameraTargets targets;
    private readonly FrameComposite composite;
    private readonly List<Camera> cameras = new();
    private readonly ColourFold fold;
    private readonly ColourChain chain = new();
    private readonly Func<string, IReadOnlyList<string>, int, bool> compiles;

    /// <summary>Depth kept for each overlay camera's things, nearest of all; 24 bits leave the view under them 99 % of their steps.</summary>
    private const double OverlayDepthSlice = 1.0 / 128.0;

    public WorldRenderer(World world)
    {
        this.world = world;
        RendererName = NativeGl.Renderer();
        composite = new FrameComposite(NativeGl.IsSoftware(RendererName));
        meshes = new MeshCache(world.Log);
        fold = new ColourFold(shaders, textures);
        lit = new LitSurface(shaders, fold);
        sky = new SkyPass(shaders, textures, fold);
        statics = new StaticBatches(meshes, textures);
        particles = new ParticlePass(textures, fold);
        contactShadows = new ContactShadowPass(textures, fold);
        sunShadows = new ShadowMap(shaders);
        characters = new CharacterPainter(lit, textures, fold);
        device = new RaylibGraphicsDevice(shaders, textures, world.Log, composite);
        compiles = device.Compiles;
        targets = new CameraTargets(device);
        world.Graphics.Device = device;
    }

    public RenderStatistics Statistics { get; } = new();

    /// <summary>Books each pass's share of the frame while the benchmark turns it on.</summary>
    public PassClock Passes { get; } = new();

    /// <summary>The OpenGL renderer's own name.</summary>
    public string RendererName { get; }

    /// <summary>The edge smoothing frames are drawn with now.</summary>
    public Antialiasing Smoothing => composite.Smoothing(world.Display);

    /// <summary>Edge smoothing for this run in place of the setting (--smoothing); null keeps the setting.</summary>
    public Antialiasing? SmoothingForRun
    {
        get => composite.SmoothingForRun;
        set => composite.SmoothingForRun = value;
    }

    /// <summary>Distant figures drawn from their coarse layout; off draws every figure in full, for the benchmark's comparison.</summary>
    public bool CoarseDistantFigures
    {
        get => characters.UsesCoarseFigures;
        set => characters.UsesCoarseFigures = value;
    }

    /// <summary>
    /// Chains of per-pixel colour effects are folded into the camera's shaders (the default); off
    /// draws every chain as passes over the camera's own image, for the benchmark's comparison and
    /// the screenshots that compare the two.
    /// </summary>
    public bool FoldsColourEffects { get; set; } = true;

    /// <summary>
    /// The solid things of an overlay camera (the weapon in hand) drawn before the view under it,
    /// so the view's pixels they hide are never shaded; off draws each camera whole in turn, for
    /// the benchmark's comparison.
    /// </summary>
    public bool DrawsOverlaysFirst { get; set; } = true;

    /// <summary>Each draw runs only the parts of the lit shader it needs; off runs them all, for the benchmark's comparison.</summary>
    public bool SpecialisedShaders
    {
        get => lit.SpecialisesShaders;
        set => lit.SpecialisesShaders = value;
    }

    public int CompiledShaderCount => shaders.CompiledCount;

    /// <summary>The uploaded textures, shared with the screen layer.</summary>
    public TextureCache Textures => textures;

    /// <summary>Draws one frame into the window; call between BeginDrawing and EndDrawing.</summary>
    public void Render()
    {
        var graphics = world.Graphics;
        Statistics.Reset();
        textures.BeginFrame();
        meshes.BeginFrame();
        lit.DrawCalls = 0;
        particles.DrawnParticles = 0;
        device.BlitCount = 0;
        device.Time = (float)world.Time.Time;
        characters.Advance(graphics, world.Time.DeltaTime);
        statics.Refresh(graphics);
        targets.Prune(graphics.Cameras);
        Passes.BeginFrame();
        DrawSunShadows();
        Passes.Mark(FramePass.ShadowMap);
        graphics.GetLiveCamerasByDepth(cameras);
        composite.Begin(graphics, world.Display, world.Log);
        if (cameras.Count == 0)
        {
            Raylib.ClearBackground(Color.Black);
        }
        int first = FirstUncovered(cameras);
        for (int i = first; i < cameras.Count; i++)
        {
            int overlays = DrawsOverlaysFirst ? OverlaysOver(i) : 0;
            if (overlays > 0)
            {
                RenderUnderOverlays(i, overlays);
                i += overlays;
            }
            else
            {
                RenderCamera(cameras[i]);
            }
        }
        composite.End(graphics, world.Display);
        Passes.Mark(FramePass.Composite);
        Statistics.Cameras = cameras.Count - first;
        Statistics.DrawCalls = lit.DrawCalls;
        Statistics.Particles = particles.DrawnParticles;
        Statistics.Blits = device.BlitCount;
    }

    public void Dispose()
    {
        composite.Dispose();
        targets.Dispose();
        sunShadows.Dispose();
        characters.Dispose();
        device.Dispose();
        statics.Dispose();
        lit.Dispose();
        meshes.Dispose();
        textures.Dispose();
        shaders.Dispose();
        world.Graphics.Device = new RecordingGraphicsDevice();
    }

    /// <summary>
    /// The first camera worth drawing: a camera over the whole screen that paints its background
    /// hides every view drawn before it (the arrival's chase camera over the player's, for one).
    /// </summary>
    internal static int FirstUncovered(List<Camera> byDepth)
    {
        for (int i = byDepth.Count - 1; i > 0; i--)
        {
            var camera = byDepth[i];
            var r = camera.Rect;
            if (camera.ClearMode != CameraClearMode.DepthOnly && r.X <= 0f && r.Y <= 0f && r.X + r.Width >= 1f && r.Y + r.Height >= 1f)
            {
                return i;
            }
        }
        return 0;
    }

    /// <summary>
    /// How many cameras straight after camera <paramref name="index"/> lie over it as overlays:
    /// they clear depth only and draw into the same area of the same image (neither carries
    /// image effects). Their depth clear can then be left out and their solid things drawn first.
    /// </summary>
    private int OverlaysOver(int index)
    {
        var under = cameras[index];
        if (under.ClearMode == CameraClearMode.DepthOnly || IsPostProcessed(under))
        {
            return 0;
        }
        int count = 0;
        for (int i = index + 1; i < cameras.Count; i++)
        {
            var over = cameras[i];
            if (over.ClearMode != CameraClearMode.DepthOnly || IsPostProcessed(over) || PixelArea(over) != PixelArea(under))
            {
                break;
            }
            count++;
        }
        return count;
    }

    private bool IsPostProcessed(Camera camera) => camera.HasLiveImageEffects && world.Graphics.SupportsImageEffects;

    /// <summary>The camera's area of the window in whole pixels from the bottom left.</summary>
    private static (int X, int Y, int Width, int Height) PixelArea(Camera camera)
    {
        var (px, py, pw, ph) = camera.PixelRect;
        return ((int)px, (int)py, Math.Max(1, (int)pw), Math.Max(1, (int)ph));
    }

    /// <summary>
    /// Camera <paramref name="index"/> and the <paramref name="overlays"/> over it as if each
    /// overlay cleared depth and drew after it: each overlay gets a thin slice of depth nearer than
    /// the view under it (the last one the nearest), so it stays in front without a clear. Their
    /// solid scenery goes first, hiding the pixels of the view under it; their figures and
    /// see-through things follow the view, in camera order.
    /// </summary>
    private void RenderUnderOverlays(int index, int overlays)
    {
        var graphics = world.Graphics;
        var under = cameras[index];
        var (x, y, w, h) = PixelArea(under);
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        Clear(under, x, y, w, h);
        Passes.Mark(FramePass.Clear);
        for (int k = 0; k < overlays; k++)
        {
            UseOverlaySlice(k, overlays);
            DrawParts(cameras[index + 1 + k], ViewParts.Scenery);
        }
        NativeGl.DepthRange(overlays * OverlayDepthSlice, 1.0);
        DrawParts(under, ViewParts.All);
        for (int k = 0; k < overlays; k++)
        {
            UseOverlaySlice(k, overlays);
            DrawParts(cameras[index + 1 + k], ViewParts.Figures | ViewParts.SeeThrough);
        }
        Rlgl.DrawRenderBatchActive();
        NativeGl.DepthRange(0.0, 1.0);
        Rlgl.Viewport(0, 0, graphics.ScreenWidth, graphics.ScreenHeight);
    }

    /// <summary>The <paramref name="k"/>th of <paramref name="overlays"/> overlays draws into its slice of depth, the later ones nearer.</summary>
    private static void UseOverlaySlice(int k, int overlays)
    {
        Rlgl.DrawRenderBatchActive();
        NativeGl.DepthRange((overlays - 1 - k) * OverlayDepthSlice, (overlays - k) * OverlayDepthSlice);
    }

    private void RenderCamera(Camera camera)
    {
        var graphics = world.Graphics;
        var (x, y, w, h) = PixelArea(camera);
        if (!IsPostProcessed(camera))
        {
            DrawStraight(camera, x, y, w, h);
            return;
        }
        // The chain runs first with its copies taken down, so it can be folded before anything is drawn.
        var (image, screen) = targets.Handles(camera, w, h);
        device.BeginCapture();
        bool ran = graphics.RunImageEffects(camera, image, screen);
        device.EndCapture();
        if (ran && Folds(camera, image, screen))
        {
            // A chain that changes nothing (a grade at its defaults, a fade not begun) is no fold at all.
            if (chain.Count > 0)
            {
                fold.Begin(chain, x, y, w, h);
            }
            DrawStraight(camera, x, y, w, h);
            fold.End();
            return;
        }
        var target = targets.Target(camera);
        Raylib.BeginTextureMode(target.Target);
        DrawView(camera, 0, 0, w, h);
        Raylib.EndTextureMode();
        composite.Resume();
        device.SetScreenArea(screen, new ScreenArea(x, graphics.ScreenHeight - y - h, w, h));
        device.CameraDepth = target.HasDepthTexture && camera.RendersDepthTexture
            ? (target.Target.Depth, new Vector2(camera.NearClipPlane, camera.FarClipPlane))
            : null;
        if (ran)
        {
            device.DrawCaptured();
        }
        else
        {
            device.Blit(image, screen, null);
        }
        device.CameraDepth = null;
        Passes.Mark(FramePass.Composite);
    }

    /// <summary>
    /// Whether the camera's captured chain folds into its shaders: folding is on, every copy is a
    /// colour step, and the camera paints its own background (one drawing over another camera's
    /// view would have its effects reach only its own pixels); a background of one colour cannot
    /// show the vignette, which varies over the view.
    /// </summary>
    private bool Folds(Camera camera, RenderTexture image, RenderTexture screen) =>
        FoldsColourEffects && fold.IsAvailable && camera.ClearMode != CameraClearMode.DepthOnly
        && chain.TryTake(device.Captured, image, screen, compiles)
        && !(camera.ClearMode == CameraClearMode.SolidColor && chain.ReadsVignette);

    /// <summary>Draws the camera's view into its area of the window (or of the frame composite).</summary>
    private void DrawStraight(Camera camera, int x, int y, int w, int h)
    {
        var graphics = world.Graphics;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        DrawView(camera, x, y, w, h);
        Rlgl.DrawRenderBatchActive();
        // The whole window again, as it is this frame: the size raylib's drawing state kept from
        // start-up is stale once the window has been resized.
        Rlgl.Viewport(0, 0, graphics.ScreenWidth, graphics.ScreenHeight);
    }

    /// <summary>The sun's shadow map around the main camera, once a frame before any camera draws.</summary>
    private void DrawSunShadows()
    {
        var graphics = world.Graphics;
        var viewer = graphics.MainCamera;
        var sun = graphics.Sun;
        if (viewer is null || sun is null || sun.ShadowStrength <= 0f || sun.Intensity <= 0f
            || !sunShadows.Prepare(graphics.QualityProfile, sun, viewer.Transform.Position, viewer.Transform.Forward, graphics.StaticGeometryVersion))
        {
            return;
        }
        if (sunShadows.IsStaticStale)
        {
            sunShadows.BeginStatic();
            statics.DrawShadowCasters(sunShadows, viewer);
        }
        sunShadows.BeginMoving();
        var renderers = graphics.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.IsStatic || !r.IsLive || !viewer.DrawsLayer(r.Layer) || r.Material is { IsDestroyed: true } || !sunShadows.Reaches(r.WorldBounds))
            {
                continue;
            }
            var mesh = r.Mesh is { } custom ? meshes.Get(custom) : meshes.Primitive(r.Primitive);
            sunShadows.DrawCaster(mesh, SpaceConversion.ModelMatrix(r.Transform.LocalToWorldMatrix));
        }
        characters.DrawShadowCasters(graphics, sunShadows, viewer);
        sunShadows.End(graphics.ScreenWidth, graphics.ScreenHeight);
    }

    /// <summary>Clears and draws one camera's view; (x, y, w, h) is its area of the target from the bottom left.</summary>
    private void DrawView(Camera camera, int x, int y, int w, int h)
    {
        Clear(camera, x, y, w, h);
        Passes.Mark(FramePass.Clear);
        DrawParts(camera, ViewParts.All);
    }

    /// <summary>Draws <paramref name="parts"/> of one camera's view into the bound area, with its own projection and lights.</summary>
    private void DrawParts(Camera camera, ViewParts parts)
    {
        var graphics = world.Graphics;
        var sun = graphics.Sun;
        var profile = graphics.QualityProfile;
        var transform = camera.Transform;
        float far = MathF.Min(camera.FarClipPlane, profile.DrawDistance);
        var frustum = camera.GetFrustum(far);
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(SpaceConversion.Projection(camera.FieldOfView, camera.Aspect, camera.NearClipPlane, far));
        Rlgl.SetMatrixModelView(SpaceConversion.ViewMatrix(transform.Position, transform.Rotation));
        lit.SetFrameUniforms(sun, graphics.SpotLight, graphics.Environment, transform.Position, far);
        lit.SetShadows(sunShadows, sun?.ShadowStrength ?? 0f);
        pointLights.Choose(graphics, camera, frustum, far, profile.PointLights);
        lit.SetPointLights(pointLights);

        var solid = camera.ClearMode == CameraClearMode.DepthOnly ? FramePass.ViewModel : FramePass.Surfaces;
        if (parts.HasFlag(ViewParts.Scenery))
        {
            statics.Draw(lit, camera, frustum, Statistics);
            DrawDynamicRenderers(camera, frustum);
        }
        if (parts.HasFlag(ViewParts.Figures))
        {
            Statistics.Characters += characters.Draw(graphics, camera, frustum);
        }
        Passes.Mark(solid);
        if (!parts.HasFlag(ViewParts.SeeThrough))
        {
            Raylib.EndMode3D();
            return;
        }
        if (camera.ClearMode == CameraClearMode.Sky)
        {
            sky.Draw(camera, graphics.Environment, sun, device.Time);
            Passes.Mark(FramePass.Sky);
        }
        contactShadows.Draw(graphics, camera, frustum, sunShadows.IsReady);
        Passes.Mark(FramePass.ContactShadows);
        particles.Draw(graphics, camera, frustum);
        Passes.Mark(FramePass.Particles);
        characters.DrawMuzzleFlashes(graphics, camera, frustum);
        Passes.Mark(FramePass.MuzzleFlashes);
        particles.DrawHalos(graphics, pointLights, camera, frustum);
        Passes.Mark(FramePass.Halos);
        Raylib.EndMode3D();
    }

    /// <summary>What of a view <see cref="DrawParts"/> draws: overlays draw their scenery before the view under them and the rest after it.</summary>
    [Flags]
    private enum ViewParts
    {
        /// <summary>Static batches and moving renderers.</summary>
        Scenery = 1,

        /// <summary>The posed figures (after the scenery, so their muzzle flashes are those of this view).</summary>
        Figures = 2,

        /// <summary>The sky where the view is still open, contact shadows, particles, muzzle flashes and halos.</summary>
        SeeThrough = 4,

        All = Scenery | Figures | SeeThrough,
    }

    private void Clear(Camera camera, int x, int y, int w, int h)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        switch (camera.ClearMode)
        {
            case CameraClearMode.DepthOnly:
                // There is no depth-only clear: mask the colour channels and clear both.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
            case CameraClearMode.SolidColor:
                Raylib.ClearBackground(ColorConversion.ToColor(fold.Background(camera.BackgroundColor)));
                break;
            default:
                // The sky itself is painted after the solid world, where it shows.
                Raylib.ClearBackground(ColorConversion.ToColor(fold.Background(world.Graphics.Environment.SkyHorizonColor)));
                break;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    private void DrawDynamicRenderers(Camera camera, in Frustum frustum)
    {
        var renderers = world.Graphics.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.IsStatic || !r.IsLive || !camera.DrawsLayer(r.Layer))
            {
                continue;
            }
            var material = r.Material;
            if (material is { IsDestroyed: true })
            {
                continue;
            }
            if (!frustum.Intersects(r.WorldBounds))
            {
                Statistics.CulledRenderers++;
                continue;
            }
            var mesh = r.Mesh is { } custom ? meshes.Get(custom) : meshes.Primitive(r.Primitive);
            lit.Draw(mesh, SurfaceLook.Of(material, textures), r.Transform.LocalToWorldMatrix, r.WorldBounds);
        }
    }
}
