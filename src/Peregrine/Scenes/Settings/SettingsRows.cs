using System.Globalization;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Scenes.Menu;
using Peregrine.Settings;
using Peregrine.Settings.Pages;
using static Peregrine.Scenes.Menu.MenuWidgets;

namespace Peregrine.Scenes.Settings;

/// <summary>
/// The rows of a settings page, one below the other: a caption on the left and its slider (with
/// its number), check box or list of choices on the right. Each row's object is named after its
/// setting's key, so a path such as "Display Page/RenderScale/Slider" finds it.
/// </summary>
internal sealed class SettingsRows
{
    public const float CaptionX = 70f;
    public const float CaptionWidth = 380f;
    public const float WidgetX = 470f;
    public const float WidgetWidth = 480f;
    public const float NumberX = 970f;
    public const float NumberWidth = 130f;
    private const float UsualRowHeight = 62f;
    private const float BoxHeight = 44f;

    private readonly SceneObject page;
    private readonly float rowHeight;
    private float y;

    /// <param name="rowHeight">From one row's top to the next; a page with many rows packs them closer.</param>
    public SettingsRows(SceneObject page, float top, float rowHeight = UsualRowHeight)
    {
        this.page = page;
        this.rowHeight = rowHeight;
        y = top;
    }

    public static string Whole(float value) => value.ToString("0", CultureInfo.InvariantCulture);

    public static string Tenths(float value) => value.ToString("0.0", CultureInfo.InvariantCulture);

    public static string Percent(float value) => Whole(value) + " %";

    /// <summary>A slider in the setting's own units (times <paramref name="scale"/> for showing), with its number.</summary>
    public Slider Number(string caption, NumberSetting setting, float scale, Func<float, string> format, bool wholeNumbers = false) =>
        Slider(setting.Key, caption, setting.Minimum * scale, setting.Maximum * scale, format, wholeNumbers,
            world => setting.Read(world) * scale, (world, value) => setting.Write(world, value / scale));

    /// <summary>A slider over a whole-number setting, moving in steps of <paramref name="step"/>.</summary>
    public Slider Whole(string caption, WholeNumberSetting setting, float step, Func<float, string> format)
    {
        var slider = Slider(setting.Key, caption, setting.Minimum, setting.Maximum, format, true,
            world => setting.Read(world), (world, value) => setting.Write(world, (int)MathF.Round(value / step) * (int)step));
        slider.KeyStep = step;
        return slider;
    }

    /// <summary>A slider whose value lives elsewhere (another panel's slider, which saves it).</summary>
    public Slider Slider(string name, string caption, float min, float max, Func<float, string> format, bool wholeNumbers,
        Func<World, float> read, Action<World, float> write)
    {
        var row = Row(name, caption);
        var slider = MenuWidgets.Slider(row, "Slider", WidgetX - CaptionX, (BoxHeight - 34f) / 2f, WidgetWidth, min, max, min);
        slider.WholeNumbers = wholeNumbers;
        AddNumber(row, slider, NumberX - CaptionX, 0f, NumberWidth, BoxHeight, format);
        var binding = row.AddComponent<SettingSlider>();
        binding.Slider = slider;
        binding.Read = read;
        binding.Write = write;
        return slider;
    }

    /// <summary>The slider's value written beside it, in the box at (x, y) of <paramref name="parent"/>.</summary>
    public static void AddNumber(SceneObject parent, Slider slider, float x, float y, float width, float height, Func<float, string> format)
    {
        var number = Label(parent, slider.GameObject.Name + " Number", "", x, y, width, height, MenuStyle.Body, MenuStyle.Text, TextAlignment.MiddleRight, bold: true);
        var writer = number.GameObject.AddComponent<SliderNumber>();
        writer.Slider = slider;
        writer.Number = number;
        writer.Format = format;
    }

    /// <summary>A check box with the caption beside it, across the row.</summary>
    public Toggle Switch(string caption, SwitchSetting setting)
    {
        var toggle = MenuWidgets.Toggle(page, setting.Key, caption, CaptionX, y + (BoxHeight - 34f) / 2f, NumberX + NumberWidth - CaptionX);
        var binding = toggle.GameObject.AddComponent<SettingToggle>();
        binding.Toggle = toggle;
        binding.Setting = setting;
        y += rowHeight;
        return toggle;
    }

    /// <summary>A list of choices stepped through with the arrows at its ends.</summary>
    public Stepper Choice(Setting setting, string caption, Func<World, string[]> options, Func<World, int> read, Action<World, int> write)
    {
        var row = Row(setting.Key, caption);
        var box = Box(row, "Choice", WidgetX - CaptionX, 0f, WidgetWidth, BoxHeight);
        var face = Fill(box, MenuStyle.Panel, catchesPointer: true);
        Label(box, "Previous", "<", 12f, 0f, 40f, BoxHeight, MenuStyle.Heading, MenuStyle.Accent, TextAlignment.MiddleLeft, bold: true);
        Label(box, "Next", ">", WidgetWidth - 52f, 0f, 40f, BoxHeight, MenuStyle.Heading, MenuStyle.Accent, TextAlignment.MiddleRight, bold: true);
        var value = Label(box, "Value", "", 56f, 0f, WidgetWidth - 112f, BoxHeight, MenuStyle.Body, MenuStyle.Text, TextAlignment.MiddleCenter, bold: true);
        var stepper = box.AddComponent<Stepper>();
        stepper.TargetGraphic = face;
        stepper.Label = value;
        stepper.HighlightedColor = new System.Numerics.Vector4(1.3f, 1.3f, 1.3f, 1f);
        var binding = row.AddComponent<SettingStepper>();
        binding.Stepper = stepper;
        binding.Options = options;
        binding.Read = read;
        binding.Write = write;
        return stepper;
    }

    /// <summary>A line of small print under the rows.</summary>
    public Text Note(string text)
    {
        var note = Label(page, "Note", text, CaptionX, y, NumberX + NumberWidth - CaptionX, 40f, MenuStyle.Small, MenuStyle.TextDim, TextAlignment.UpperLeft);
        y += 44f;
        return note;
    }

    private SceneObject Row(string name, string caption)
    {
        var row = Box(page, name, CaptionX, y, NumberX + NumberWidth - CaptionX, BoxHeight);
        Label(row, "Caption", caption, 0f, 0f, CaptionWidth, BoxHeight, MenuStyle.Body, MenuStyle.Text);
        y += rowHeight;
        return row;
    }
}
