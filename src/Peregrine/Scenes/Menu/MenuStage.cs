using System.Numerics;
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

    private static readonly Vector4 PedestalColor = new(0.22f, 0.26f, 0.31f, 1f);

    private readonly GraphicsSettings graphics;

    public MenuStage(Scene scene)
    {
        graphics = scene.World.Graphics;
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

    /// <summary>A weapon on its turntable under <paramref name="page"/>, hidden until the store shows it.</summary>
    public SceneObject Display(SceneObject page, string name, Mesh? mesh, Vector4 color, Vector3 size)
    {
        var display = page.CreateChild(name);
        display.Transform.LocalPosition = StagePoint;
        display.Transform.LocalScale = size;
        var renderer = display.AddComponent<MeshRenderer>();
        renderer.Primitive = PrimitiveKind.Cube;
        renderer.Mesh = mesh;
        renderer.Material = graphics.CreateLitMaterial(color);
        display.AddComponent<WeaponsRotation>();
        display.SetActive(false);
        return display;
    }

    /// <summary>The plinth the turntables stand on.</summary>
    public void Pedestal(SceneObject page)
    {
        var pedestal = page.CreateChild("Pedestal");
        pedestal.Transform.LocalPosition = StagePoint + new Vector3(0f, -0.62f, 0.3f);
        pedestal.Transform.LocalScale = new Vector3(2.3f, 0.06f, 1.4f);
        var renderer = pedestal.AddComponent<MeshRenderer>();
        renderer.Primitive = PrimitiveKind.Cylinder;
        renderer.Material = graphics.CreateLitMaterial(PedestalColor);
    }
}
