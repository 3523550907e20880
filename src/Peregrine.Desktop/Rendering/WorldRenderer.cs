using System.Numerics;
using Peregrine.Desktop.Rendering.Characters;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Raylib_cs;
using Camera = Peregrine.Engine.Rendering.Camera;

namespace Peregrine.Desktop.Rendering;

/// <summary>
/// Draws the world each frame: every live camera from the lowest depth up, each into its area of
/// the window, or into its own image when it carries image effects, which then write the area.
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
    private readonly ContactShadowPass shadows;
    private readonly CharacterPainter characters;
    private readonly RaylibGraphicsDevice device;
    private readonly CameraTargets targets;
    private readonly List<Camera> cameras = new();

    public WorldRenderer(World world)
    {
        this.world = world;
        meshes = new MeshCache(world.Log);
        lit = new LitSurface(shaders);
        sky = new SkyPass(shaders);
        statics = new StaticBatches(meshes, textures);
        particles = new ParticlePass(textures);
        shadows = new ContactShadowPass(textures);
        characters = new CharacterPainter(lit, textures);
        device = new RaylibGraphicsDevice(shaders, textures, world.Log);
        targets = new CameraTargets(device);
        world.Graphics.Device = device;
    }

    public RenderStatistics Statistics { get; } = new();

    public int CompiledShaderCount => shaders.CompiledCount;

    /// <summary>The uploaded textures, shared with the screen layer.</summary>
    public TextureCache Textures => textures;

    /// <summary>Draws one frame into the window; call between BeginDrawing and EndDrawing.</summary>
    public void Render()
    {
        var graphics = world.Graphics;
        Statistics.Reset();
        lit.DrawCalls = 0;
        particles.DrawnParticles = 0;
        device.BlitCount = 0;
        device.Time = (float)world.Time.Time;
        characters.Advance(graphics, world.Time.DeltaTime);
        statics.Refresh(graphics);
        targets.Prune(graphics.Cameras);
        graphics.GetLiveCamerasByDepth(cameras);
        if (cameras.Count == 0)
        {
            Raylib.ClearBackground(Color.Black);
        }
        foreach (var camera in cameras)
        {
            RenderCamera(camera);
        }
        Statistics.Cameras = cameras.Count;
        Statistics.DrawCalls = lit.DrawCalls;
        Statistics.Particles = particles.DrawnParticles;
        Statistics.Blits = device.BlitCount;
    }

    public void Dispose()
    {
        targets.Dispose();
        characters.Dispose();
        device.Dispose();
        statics.Dispose();
        lit.Dispose();
        meshes.Dispose();
        textures.Dispose();
        shaders.Dispose();
        world.Graphics.Device = new RecordingGraphicsDevice();
    }

    private void RenderCamera(Camera camera)
    {
        var graphics = world.Graphics;
        var (px, py, pw, ph) = camera.PixelRect;
        int x = (int)px, y = (int)py, w = Math.Max(1, (int)pw), h = Math.Max(1, (int)ph);
        var area = new ScreenArea(x, graphics.ScreenHeight - y - h, w, h);
        bool postProcessed = camera.HasLiveImageEffects && graphics.SupportsImageEffects;
        if (postProcessed)
        {
            var (target, screen) = targets.For(camera, w, h);
            Raylib.BeginTextureMode(target.Target);
            DrawView(camera, 0, 0, w, h, w, h);
            Raylib.EndTextureMode();
            device.SetScreenArea(screen, area);
            device.CameraDepth = target.HasDepthTexture && camera.RendersDepthTexture
                ? (target.Target.Depth, new Vector2(camera.NearClipPlane, camera.FarClipPlane))
                : null;
            if (!graphics.RunImageEffects(camera, target.Handle, screen))
            {
                device.Blit(target.Handle, screen, null);
            }
            device.CameraDepth = null;
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        DrawView(camera, x, y, w, h, graphics.ScreenWidth, graphics.ScreenHeight);
        Rlgl.DrawRenderBatchActive();
        // The whole window again, as it is this frame: the size raylib's drawing state kept from
        // start-up is stale once the window has been resized.
        Rlgl.Viewport(0, 0, graphics.ScreenWidth, graphics.ScreenHeight);
    }

    /// <summary>Clears and draws one camera's view; (x, y, w, h) is its area of the target from the bottom left.</summary>
    private void DrawView(Camera camera, int x, int y, int w, int h, int targetWidth, int targetHeight)
    {
        var graphics = world.Graphics;
        var sun = graphics.Sun;
        Clear(camera, x, y, w, h, targetWidth, targetHeight, sun);

        var transform = camera.Transform;
        var frustum = camera.GetFrustum();
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(SpaceConversion.Projection(camera.FieldOfView, camera.Aspect, camera.NearClipPlane, camera.FarClipPlane));
        Rlgl.SetMatrixModelView(SpaceConversion.ViewMatrix(transform.Position, transform.Rotation));
        lit.SetFrameUniforms(sun, graphics.SpotLight, graphics.Environment, transform.Position);

        statics.Draw(lit, camera, frustum, Statistics);
        DrawDynamicRenderers(camera, frustum);
        Statistics.Characters += characters.Draw(graphics, camera, frustum);
        shadows.Draw(graphics, camera, frustum);
        particles.Draw(graphics, camera, frustum);
        characters.DrawMuzzleFlashes(graphics, camera, frustum);
        Raylib.EndMode3D();
    }

    private void Clear(Camera camera, int x, int y, int w, int h, int targetWidth, int targetHeight, Light? sun)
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
                Raylib.ClearBackground(ColorConversion.ToColor(camera.BackgroundColor));
                break;
            default:
                Raylib.ClearBackground(ColorConversion.ToColor(world.Graphics.Environment.SkyHorizonColor));
                sky.Draw(camera, world.Graphics.Environment, sun, new Vector4(x, y, w, h), targetWidth, targetHeight);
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
            lit.Draw(mesh, material?.Color ?? Vector4.One, textures.Get(material?.MainTexture), material?.MainTextureScale ?? Vector2.One, material?.Glow ?? 0f, r.Transform.LocalToWorldMatrix);
        }
    }
}
