/*
 * Lays out a fixed grid of labels and buttons through the UiSampleWidgets helpers, inside one
 * World.Batch call, then yields once. Positions and texts come only from the loop counters and
 * constants, so repeated builds ask for the same widgets.
 */
using System.Globalization;
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using static Peregrine.Scenes.Samples.UiSampleWidgets;

namespace Peregrine.Scenes.Samples;

/// <summary>The screen load the UI drawing is measured with: 40 labels of about 45 characters and 20 captioned buttons over an empty world.</summary>
public sealed class UiSampleBenchmarkScene : ISceneBuilder
{
    public const int LabelCount = 40;
    public const int ButtonCount = 20;

    public string Name => "Screen widgets load";

    public IEnumerable<float> Build(Scene scene)
    {
        scene.World.Batch(() =>
        {
            var eye = scene.CreateObject("Main Camera");
            eye.Tag = GraphicsSettings.MainCameraTag;
            eye.AddComponent<Camera>().ClearMode = CameraClearMode.SolidColor;
            var root = Canvas(scene, "Canvas").GameObject;
            for (int i = 0; i < LabelCount; i++)
            {
                // Two columns of 20 rows: i = 39 gives x = 640 and y = 10 + 19 × 24 = 466, so the
                // last label ends at 490, just above the buttons.
                float x = 20f + i % 2 * 620f;
                float y = 10f + i / 2 * 24f;
                string text = string.Create(CultureInfo.InvariantCulture, $"Label {i + 1:00}: the quick brown fox jumps over it");
                Label(root, "Label", x, y, 600f, 24f, text, 18f);
            }
            for (int i = 0; i < ButtonCount; i++)
            {
                // Five buttons to a row: i = 19 gives x = 1020 and y = 656, ending at 1256 × 700,
                // inside the 1280×720 canvas. Raising either count needs this layout checked
                // again.
                float x = 20f + i % 5 * 250f;
                float y = 500f + i / 5 * 52f;
                var button = Button(root, "Button", x, y, 236f, 44f, string.Create(CultureInfo.InvariantCulture, $"Button {i + 1}"), 20f);
                button.NormalColor = new Vector4(1f, 1f, 1f, 1f);
            }
        });
        yield return 1f;
    }
}
