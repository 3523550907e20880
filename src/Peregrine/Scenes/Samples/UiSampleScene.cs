/*
 * Builds a street backdrop with cameras, then a canvas with a title and three panels of widgets
 * laid over it. One UiSampleReadout sits on the canvas object and joins the parts: the widgets'
 * events call its methods, and it writes to the labels, meter and audio source handed to it here.
 * It is therefore created before the widgets, and its fields are filled in as each one appears.
 * Starting values are set before the listeners are added, so the texts that describe them are
 * typed by hand and must agree with them.
 */
using System.Numerics;
using Peregrine.Content.Audio;
using Peregrine.Content.Lighting;
using Peregrine.Content.Textures;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Platform.Kit.Controls;
using static Peregrine.Scenes.Samples.UiSampleWidgets;

namespace Peregrine.Scenes.Samples;

/// <summary>
/// Every kind of screen widget over the street: labels in every alignment, wrapped text with
/// accented letters and typographic signs, flat and textured images, a fill bar, buttons (one
/// disabled), a slider, toggles alone and in a group, and the on-screen stick and fire button.
/// </summary>
public sealed class UiSampleScene : ISceneBuilder
{
    /// <summary>
    /// Holds accented letters and typographic signs on purpose, and is long enough to wrap in the
    /// 532-unit paragraph box; a shorter or plainer text would no longer exercise either.
    /// </summary>
    public const string Sentence = "Text wraps inside its box — accents: café, naïve, Größe, señor; signs: 3 × 4, £5, 20 °C, 50 %, «quotes», “curly” ‘ones’ • and so on…";

    /// <summary>
    /// Listed row by row, left to right, because Build places entry i in column i % 3 and row i /
    /// 3. In this order each word sits in its cell where the cell sits in the grid.
    /// </summary>
    private static readonly TextAlignment[] Alignments =
    [
        TextAlignment.UpperLeft, TextAlignment.UpperCenter, TextAlignment.UpperRight,
        TextAlignment.MiddleLeft, TextAlignment.MiddleCenter, TextAlignment.MiddleRight,
        TextAlignment.LowerLeft, TextAlignment.LowerCenter, TextAlignment.LowerRight,
    ];

    public string Name => "Screen widgets";

    /// <summary>
    /// An iterator: nothing is created until the caller starts to enumerate it, and the whole scene
    /// is then built before the single value is yielded.
    /// </summary>
    public IEnumerable<float> Build(Scene scene)
    {
        var textures = new TextureLibrary();
        scene.World.Batch(() =>
        {
            StreetLayout.BuildSun(scene, TimeOfDayLooks.Day);
            StreetLayout.BuildGround(scene);
            StreetLayout.BuildHouses(scene, seed: 7);
            SampleGeometry.PlayerCameras(scene, new Vector3(2.5f, 1.7f, 1f), 4f, 4f);

            var canvas = Canvas(scene, "Canvas");
            var root = canvas.GameObject;
            // Must exist before the widgets below, since their listeners are bound to this
            // instance.
            var readout = root.AddComponent<UiSampleReadout>();
            root.AddComponent<AudioListener>();
            readout.Interface = root.AddComponent<AudioSource>();
            readout.Click = new SoundBank().Get(SoundNames.ButtonClick);
            Label(root, "Title", 40f, 20f, 1200f, 60f, "Peregrine — screen widgets", 44f, bold: true);

            // Positions of the children count from the panel's corner, not the canvas's: the click
            // button at (24, 150) lands at (64, 250) on the canvas. Moving a panel moves
            // everything in it.
            var left = Fill(root, "Left Panel", 40f, 100f, 580f, 580f, Panel).GameObject;
            Label(left, "Paragraph", 24f, 16f, 532f, 120f, Sentence, 24f, TextAlignment.UpperLeft);
            var click = Button(left, "Click Button", 24f, 150f, 240f, 64f, "Click me");
            click.OnClick.Add(readout.ButtonClicked);
            readout.ClickLabel = Label(left, "Click Label", 290f, 150f, 260f, 64f, "Not clicked yet", 26f);
            var disabled = Button(left, "Disabled Button", 24f, 230f, 240f, 64f, "Disabled");
            // Gets no click listener; it is here to show the disabled colour that the Button
            // helper sets.
            disabled.Interactable = false;
            Label(left, "Slider Caption", 24f, 310f, 300f, 36f, "Drag the slider:", 24f);
            var slider = Slider(left, "Volume Slider", 24f, 360f, 400f, 24f);
            // Set before SliderMoved is attached, so this value does not reach the readout. The
            // "Volume 25%" label and the meter's fill are given the same start separately; change
            // this number and the label's text has to follow.
            slider.Value = 0.25f;
            slider.OnValueChanged.Add(readout.SliderMoved);
            readout.SliderLabel = Label(left, "Slider Label", 440f, 350f, 130f, 44f, "Volume 25%", 24f);
            var group = left.AddComponent<ToggleGroup>();
            var easy = Toggle(left, "Easy Toggle", 24f, 420f, "Easy", group);
            var hard = Toggle(left, "Hard Toggle", 24f, 460f, "Hard", group);
            // Chosen before the listeners are added, so ToggleChanged does not run for it, and the
            // label below starts as "Chosen: Easy" to match.
            easy.IsOn = true;
            // The event passes only the new state, so each lambda adds the name the readout shows
            // and logs.
            easy.OnValueChanged.Add(on => readout.ToggleChanged("Easy", on));
            hard.OnValueChanged.Add(on => readout.ToggleChanged("Hard", on));
            // Passed no group, so it switches on its own and leaves Easy and Hard as they are.
            var music = Toggle(left, "Music Toggle", 24f, 520f, "Music");
            music.OnValueChanged.Add(on => readout.ToggleChanged("Music", on));
            readout.ToggleLabel = Label(left, "Toggle Label", 300f, 420f, 260f, 70f, "Chosen: Easy", 24f);

            var right = Fill(root, "Right Panel", 660f, 100f, 580f, 400f, Panel).GameObject;
            Fill(right, "Coin", 24f, 20f, 96f, 96f, Vector4.One, textures.Get(TextureNames.CoinIcon));
            Fill(right, "Star", 140f, 20f, 96f, 96f, Vector4.One, textures.Get(TextureNames.StarIcon));
            Fill(right, "Lock", 256f, 20f, 96f, 96f, Vector4.One, textures.Get(TextureNames.LockIcon));
            Fill(right, "Promotion", 372f, 20f, 184f, 96f, Vector4.One, textures.Get(TextureNames.PromotionKoiPond));
            Fill(right, "Red", 24f, 136f, 60f, 40f, new Vector4(0.85f, 0.2f, 0.2f, 1f));
            Fill(right, "Green", 94f, 136f, 60f, 40f, new Vector4(0.2f, 0.75f, 0.3f, 1f));
            Fill(right, "Amber", 164f, 136f, 60f, 40f, new Vector4(0.95f, 0.7f, 0.15f, 0.6f));
            Fill(right, "Meter Track", 244f, 146f, 312f, 20f, new Vector4(0.2f, 0.2f, 0.2f, 1f));
            // Takes exactly the track's rectangle, so the part left unfilled shows the track.
            // SliderMoved later sets FillAmount to the slider's value, which makes the meter a
            // second view of it.
            readout.Meter = Fill(right, "Meter", 244f, 146f, 312f, 20f, new Vector4(0.3f, 0.85f, 0.4f, 1f));
            // Read from the slider rather than typed, because no event has carried the starting
            // value here.
            readout.Meter.FillAmount = slider.Value;
            for (int i = 0; i < Alignments.Length; i++)
            {
                // Cells step by 180 × 64: i = 5 (MiddleRight) gives column 2, row 1, so x = 384
                // and y = 260. The last row ends at 196 + 128 + 56 = 380, inside the panel's 400.
                float x = 24f + i % 3 * 180f;
                float y = 196f + i / 3 * 64f;
                Fill(right, "Cell", x, y, 170f, 56f, new Vector4(1f, 1f, 1f, 0.08f));
                // Inset by 4 units at the sides and 2 at the top and bottom, so the text keeps off
                // the cell's edges: 170 − 8 = 162 and 56 − 4 = 52.
                Label(right, "Aligned", x + 4f, y + 2f, 162f, 52f, Alignments[i].ToString(), 16f, Alignments[i]);
            }

            var controls = Fill(root, "Controls Panel", 660f, 520f, 580f, 160f, Panel).GameObject;
            var stickBox = Fill(controls, "Stick", 24f, 16f, 128f, 128f, new Vector4(1f, 1f, 1f, 0.15f)).GameObject;
            var stick = stickBox.AddComponent<TouchStick>();
            stick.HorizontalAxis = InputNames.JoystickMoveX;
            stick.VerticalAxis = InputNames.JoystickMoveY;
            var knob = stickBox.CreateChild("Knob");
            // Anchored to the middle of the stick's box with no offset, unlike the Box helper,
            // which anchors to the corner; the knob thus rests at the centre.
            stick.Knob = knob.AddComponent<RectLayout>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56f, 56f));
            knob.AddComponent<Image>().Color = new Vector4(1f, 1f, 1f, 0.6f);
            var fire = Fill(controls, "Fire", 180f, 32f, 96f, 96f, new Vector4(0.85f, 0.25f, 0.2f, 0.85f)).GameObject.AddComponent<TouchButton>();
            fire.ButtonName = InputNames.Fire;
            Label(controls, "Controls Caption", 296f, 16f, 270f, 80f, "On-screen stick and fire button", 20f, TextAlignment.UpperLeft);
            var quit = Button(controls, "Quit Button", 400f, 96f, 160f, 48f, "Quit", 22f);
            quit.OnClick.Add(readout.QuitClicked);
        });
        yield return 1f;
    }
}
