using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Platform.Ads;

/// <summary>Small builders for the ad screens' boxes and labels.</summary>
internal static class ScreenBoxes
{
    /// <summary>A child whose pivot, at the same fraction as <paramref name="anchor"/>, sits <paramref name="position"/> from that point of the parent.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var box = parent.CreateChild(name);
        box.AddComponent<RectLayout>().Place(anchor, position, size);
        return box;
    }

    public static Text Label(SceneObject target, string value, float fontSize, Vector4 color)
    {
        var label = target.AddComponent<Text>();
        label.Value = value;
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }
}
