using System.Numerics;
using Peregrine.Content.Models;
using Peregrine.Content.Textures;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Menu;

namespace Peregrine.Scenes.Menu;

/// <summary>
/// The menu's 3D: one camera whose clear colour is the menu's backdrop, the sun, and the store's
/// turntables, placed so they turn in the middle of the store's stage.
/// </summary>
internal sealed class MenuStage
{
    /// <summary>Where a turntable stands: in front of the camera, under the centre of the store's stage.</summary>
    public static readonly Vector3 StagePoint = new(-1.52f, -0.05f, 4f);

    /// <summary>Every weapon is shown this long, or this tall if that is less, whatever its real size, so each fills the stage alike.</summary>
    private const float ShownLength = 2.3f;
    private const float ShownHeight = 1.0f;

    private static readonly Vector4 PedestalColor = new(0.22f, 0.26f, 0.31f, 1f);

    private readonly GraphicsSettings graphics;
    private readonly TextureLibrary textures;

    public MenuStage(Scene scene, TextureLibrary textures)
    {
        graphics = scene.World.Graphics;
        this.textures = textures;
        var camera = scene.CreateObject("Menu Camera").AddComponent<Camera>();
        camera.ClearMode = CameraClearMode.SolidColor;
        camera.BackgroundColor = MenuStyle.Backdrop;
        camera.FieldOfView = 60f;
        camera.NearClipPlane = 0.1f;
        camera.FarClipPlane = 50f;
        var sun = scene.CreateObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Light>().Intensity = 1.1f;
    }

    /// <summary>
    /// A weapon on its turntable under <paramref name="page"/>, named <paramref name="name"/> and
    /// hidden until the store shows it. It starts side on, muzzle to the right. A model still being
    /// built on a worker thread takes its place the frame it is built, so the menu never waits for it.
    /// </summary>
    public SceneObject Display(SceneObject page, string name, Task<Model> model)
    {
        var display = page.CreateChild(name);
        display.Transform.LocalPosition = StagePoint;
        display.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        display.AddComponent<WeaponsRotation>();
        if (model.IsCompletedSuccessfully)
        {
            Place(display, model.Result);
        }
        else
        {
            display.AddComponent<ModelWhenMade>().Wait(model, this);
        }
        display.SetActive(false);
        return display;
    }

    /// <summary>The weapon's parts under its turntable, scaled and centred on the stage.</summary>
    public void Place(SceneObject display, Model model)
    {
        var (min, max) = model.Bounds();
        var size = max - min;
        float scale = MathF.Min(ShownLength / MathF.Max(size.Z, size.X), ShownHeight / size.Y);
        var body = display.CreateChild("Model");
        body.Transform.LocalScale = new Vector3(scale);
        body.Transform.LocalPosition = -(min + max) * 0.5f * scale;
        foreach (var part in model.Parts)
        {
            var piece = body.CreateChild(part.Name);
            piece.Transform.LocalPosition = part.Offset;
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.Mesh = part.Mesh;
            renderer.Material = graphics.CreateLitMaterial(Vector4.One, part.TextureName is { } texture ? textures.Get(texture) : null);
        }
    }

    /// <summary>The plinth the turntables stand on.</summary>
    public void Pedestal(SceneObject page)
    {
        var pedestal = page.CreateChild("Pedestal");
        pedestal.Transform.LocalPosition = StagePoint + new Vector3(0f, -0.75f, 0f);
        pedestal.Transform.LocalScale = new Vector3(2.6f, 0.05f, 2.6f);
        var renderer = pedestal.AddComponent<MeshRenderer>();
        renderer.Primitive = PrimitiveKind.Cylinder;
        renderer.Material = graphics.CreateLitMaterial(PedestalColor);
    }
}
