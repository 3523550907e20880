using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Engine.UI;

namespace Peregrine.Scenes.Characters;

/// <summary>
/// Shows a health bar in the world: a dark back and a fill whose length and colour (green when
/// full, red when low) follow the slider. An empty bar is not shown.
/// </summary>
public sealed class HealthBarView : Behaviour
{
    public const float Width = 0.8f;
    public const float Thickness = 0.09f;

    private static readonly Vector4 Full = new(0.2f, 0.85f, 0.25f, 1f);
    private static readonly Vector4 Low = new(0.9f, 0.15f, 0.1f, 1f);

    public Slider? Bar;
    public MeshRenderer? Back;
    public MeshRenderer? Fill;

    [RuntimeState] private float shown = float.NaN;

    /// <summary>Adds the back, the fill and the view to the bar object that carries <paramref name="slider"/>.</summary>
    public static HealthBarView Build(SceneObject bar, Slider slider)
    {
        var graphics = bar.World.Graphics;
        var view = bar.AddComponent<HealthBarView>();
        view.Bar = slider;
        view.Back = Part(bar, "Back", new Vector3(Width + 0.04f, Thickness + 0.04f, 0.01f), graphics.CreateLitMaterial(new Vector4(0.08f, 0.08f, 0.08f, 1f)));
        view.Back.Transform.LocalPosition = new Vector3(0f, 0f, -0.01f);
        view.Fill = Part(bar, "Fill", new Vector3(Width, Thickness, 0.02f), graphics.CreateLitMaterial(Full));
        return view;
    }

    protected override void LateUpdate()
    {
        if (Bar is null || Fill is null)
        {
            return;
        }
        float t = Bar.NormalizedValue;
        if (t == shown)
        {
            return;
        }
        shown = t;
        bool visible = t > 0f;
        Fill.Enabled = visible;
        if (Back is not null)
        {
            Back.Enabled = visible;
        }
        // The bar faces the player, whose left is the bar's +x: the fill keeps that end and shrinks from the other.
        var fill = Fill.Transform;
        fill.LocalScale = new Vector3(Width * t, Thickness, fill.LocalScale.Z);
        fill.LocalPosition = new Vector3(Width * (1f - t) * 0.5f, 0f, 0f);
        if (Fill.Material is { } material)
        {
            material.Color = Vector4.Lerp(Low, Full, t);
        }
    }

    private static MeshRenderer Part(SceneObject bar, string name, Vector3 size, Material material)
    {
        var part = bar.CreateChild(name);
        part.Transform.LocalScale = size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Primitive = PrimitiveKind.Cube;
        renderer.Material = material;
        return renderer;
    }
}
