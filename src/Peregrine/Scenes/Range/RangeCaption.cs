/*
 * Creates the caption as a child of the given canvas, in bold on a single unwrapped line, and
 * returns the Text without any words in it, so the caller has to fill it.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Scenes.Range;

/// <summary>The tour's caption, along the top of the screen.</summary>
internal static class RangeCaption
{
    public static Text Build(SceneObject canvas)
    {
        var layout = canvas.CreateChild("Tour Caption").AddComponent<RectLayout>().Place(new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(900f, 44f));
        var text = layout.GameObject.AddComponent<Text>();
        text.FontSize = 30f;
        text.Bold = true;
        text.Wrap = false;
        text.Color = new Vector4(1f, 0.95f, 0.7f, 1f);
        return text;
    }
}
