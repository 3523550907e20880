/*
 * Builds the yard, yields, then adds the camera and what the chosen view needs. View is fixed at
 * construction and is read twice: once to decide between day and night, and once in AddView to
 * choose the components. For EachInTurn all the image effects are attached switched off, and
 * FxSampleCycler collects them from the camera in its Start and enables them one at a time.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Engine.UI;
using Peregrine.Fx;

namespace Peregrine.Scenes.Samples;

/// <summary>
/// A small yard for the camera effects: coloured blocks at many distances (for the depth view),
/// a rippling pool and a sunlit floor, seen by one camera carrying the chosen effect. Night vision
/// and the plain night view see it at night, under a low moon.
/// </summary>
public sealed class FxSampleScene : ISceneBuilder
{
    private const float DaylightGogglesBrightness = 0.1f;

    public FxSampleScene(FxSampleView view)
    {
        View = view;
    }

    public FxSampleView View { get; }

    public string Name => "Camera effects sample";

    public IEnumerable<float> Build(Scene scene)
    {
        var graphics = scene.World.Graphics;
        // Only these two views are dark; EachInTurn shows its night vision in a sunlit yard.
        BuildYard(scene, graphics, View is FxSampleView.Night or FxSampleView.NightVision);
        // The yard stands without a camera until the caller resumes the build after this pause.
        yield return 0.5f;
        var camera = BuildCamera(scene);
        AddView(camera);
        yield return 1f;
    }

    private static void BuildYard(Scene scene, GraphicsSettings graphics, bool isNight)
    {
        var sun = scene.CreateObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        var light = sun.AddComponent<Light>();
        if (isNight)
        {
            // Has to follow the sun's setup, since it overwrites the angles given above.
            Darken(light, graphics.Environment);
        }

        Block(scene, graphics, "Floor", PrimitiveKind.Plane, new Vector3(0f, 0f, 20f), new Vector3(6f, 1f, 6f), new Vector4(0.55f, 0.52f, 0.46f, 1f));
        // A row of blocks walking away from the camera, so depth and distortion have something to show.
        for (int i = 0; i < 8; i++)
        {
            float hue = i / 8f;
            // Three cosines a third of a turn apart run once round the colour wheel over the eight
            // blocks, each channel staying within 0 to 1. Block 0 is reddish at (1, 0.25, 0.25)
            // and block 4, half a turn on, is its opposite at (0, 0.75, 0.75).
            var color = new Vector4(0.5f + 0.5f * MathF.Cos(MathF.Tau * hue), 0.5f + 0.5f * MathF.Cos(MathF.Tau * (hue - 1f / 3f)), 0.5f + 0.5f * MathF.Cos(MathF.Tau * (hue - 2f / 3f)), 1f);
            // Cubes stand at z = 4 to 46 on the left, and balls 2 further on at the right, so the
            // two rows give sixteen different distances.
            Block(scene, graphics, "Block" + i, PrimitiveKind.Cube, new Vector3(-4f, 1f, 4f + i * 6f), new Vector3(2f, 2f + i * 0.5f, 2f), color);
            // Tints the ball towards the opposite of its cube: the red channel of 1 becomes 0.4
            // and the green of 0.25 becomes 0.85.
            Block(scene, graphics, "Ball" + i, PrimitiveKind.Sphere, new Vector3(4.5f, 1f, 6f + i * 6f), new Vector3(2f), Vector4.One - color * 0.6f);
        }
        Block(scene, graphics, "Tower", PrimitiveKind.Cylinder, new Vector3(0f, 4f, 40f), new Vector3(3f, 4f, 3f), new Vector4(0.8f, 0.8f, 0.85f, 1f));

        var waterMaterial = graphics.CreateLitMaterial(new Vector4(0.18f, 0.42f, 0.62f, 1f));
        WaterSurface.Create(scene, new Vector3(0.5f, 0.15f, 12f), 6f, 24, waterMaterial);
    }

    /// <summary>A low, cold moon in a dark sky: lit surfaces a few hundredths bright, the shadows darker still.</summary>
    private static void Darken(Light moon, RenderEnvironment sky)
    {
        moon.Transform.EulerAngles = new Vector3(25f, 40f, 0f);
        moon.Color = new Vector4(0.62f, 0.7f, 0.95f, 1f);
        moon.Intensity = 0.12f;
        moon.AmbientColor = new Vector4(0.025f, 0.03f, 0.045f, 1f);
        // These belong to the shared render environment and not to the light, so dimming the moon
        // alone would leave the daytime sky in place.
        sky.SkyZenithColor = new Vector4(0.01f, 0.012f, 0.03f, 1f);
        sky.SkyHorizonColor = new Vector4(0.03f, 0.035f, 0.06f, 1f);
        sky.GroundColor = new Vector4(0.015f, 0.015f, 0.02f, 1f);
        sky.FogColor = new Vector4(0.02f, 0.025f, 0.04f, 1f);
    }

    private static void Block(Scene scene, GraphicsSettings graphics, string name, PrimitiveKind kind, Vector3 position, Vector3 size, Vector4 color)
    {
        var block = scene.CreateObject(name);
        block.Transform.Position = position;
        block.Transform.LocalScale = size;
        var renderer = block.AddComponent<MeshRenderer>();
        renderer.Primitive = kind;
        renderer.Material = graphics.CreateLitMaterial(color);
        // Marked static, so use this helper only for things that stay where they are put; the pool
        // is made by WaterSurface instead.
        renderer.IsStatic = true;
    }

    private static SceneObject BuildCamera(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = GraphicsSettings.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 4f, -6f);
        camera.Transform.EulerAngles = new Vector3(12f, 0f, 0f);
        // Reaches well past the yard: the last ball, at z = 48, is 54 ahead of the camera at z =
        // -6.
        camera.AddComponent<Camera>().FarClipPlane = 120f;
        return camera;
    }

    private void AddView(SceneObject camera)
    {
        switch (View)
        {
            case FxSampleView.Plain:
            // Night adds nothing here because its whole difference lies in BuildYard.
            case FxSampleView.Night:
                break;
            case FxSampleView.Shake:
                camera.AddComponent<CameraShake>();
                break;
            case FxSampleView.EachInTurn:
                AddEveryEffect(camera);
                // The label is handed over right after the cycler is added, and the cycler's Start
                // writes the first text to it.
                camera.AddComponent<FxSampleCycler>().Label = AddLabel(camera.Scene);
                break;
            // The remaining values are single image effects. A new view that is none needs its own
            // case above, or AddEffect throws for it.
            default:
                AddEffect(camera, View).Enabled = true;
                break;
        }
    }

    private static void AddEveryEffect(SceneObject camera)
    {
        // Relies on the declaration order of FxSampleView: the seven image effects must stay next
        // to each other, from the first to the last named here. A member put between them needs an
        // arm in AddEffect, or this loop throws.
        for (var view = FxSampleView.BrightnessSaturationContrast; view <= FxSampleView.Vignette; view++)
        {
            var effect = AddEffect(camera, view);
            // Off from the start, so the effects do not stack up before the cycler picks one.
            effect.Enabled = false;
            if (effect is NightVisionFX goggles)
            {
                // The yard in turn is sunlit: a tenth of the tube's gain keeps it from burning white.
                goggles.brightness = DaylightGogglesBrightness;
            }
        }
    }

    /// <summary>
    /// Attaches one effect and returns it as the common base type, so callers can switch it on or
    /// off without knowing which it is. Night vision and the vignette go through their own helpers
    /// instead of the plain Add.
    /// </summary>
    private static CameraImageEffect AddEffect(SceneObject camera, FxSampleView view) => view switch
    {
        FxSampleView.BrightnessSaturationContrast => CameraEffects.Add<BSC_FX>(camera),
        FxSampleView.ColorBlend => CameraEffects.Add<ColorFX>(camera),
        FxSampleView.Distortion => CameraEffects.Add<DistortionFX>(camera),
        FxSampleView.Grayscale => CameraEffects.Add<GrayscaleFX>(camera),
        FxSampleView.NightVision => CameraEffects.AddNightVision(camera),
        FxSampleView.SceneDepth => CameraEffects.Add<SceneDepthFX>(camera),
        FxSampleView.Vignette => CameraEffects.AddScopeVignette(camera),
        _ => throw new ArgumentOutOfRangeException(nameof(view), view, "Not an image effect."),
    };

    private static Text AddLabel(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var label = canvas.CreateChild("Effect name");
        label.AddComponent<RectLayout>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(600f, 50f));
        var text = label.AddComponent<Text>();
        text.FontSize = 30f;
        text.Bold = true;
        return text;
    }
}
