using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Player;
using Peregrine.Scenes.Range;

namespace Peregrine.Tests.Kit;

/// <summary>The shooting range built headless as scene 100 (with models, as the window has it), a stand-in menu as scene 0, and a player's hands on it.</summary>
internal sealed class RangeFixture
{
    public const int RangeScene = 100;
    public const string BackKey = "Escape";
    private const float Frame = 1f / 60f;

    public RangeFixture()
    {
        World.Scenes.Register(0, new NamedEmptyScene("Menu"));
        World.Scenes.Register(RangeScene, new RangeScene(withTour: false));
        World.Scenes.LoadNow(RangeScene);
        Step(30);
    }

    public World World { get; } = new();

    public FPSPlayer Player => World.FindObjectOfType<FPSPlayer>()!;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step(Frame);
        }
    }

    /// <summary>A tap of a named button, or of the device back key.</summary>
    public void Press(string button)
    {
        if (button == BackKey)
        {
            World.Input.PressBack();
            Step();
            return;
        }
        World.Input.SetButton(button, true);
        Step();
        World.Input.SetButton(button, false);
        Step();
    }

    public void Hold(string button, int frames)
    {
        World.Input.SetButton(button, true);
        Step(frames);
    }

    public void Release(string button)
    {
        World.Input.SetButton(button, false);
        Step();
    }

    /// <summary>Presses and releases the pointer on the button's centre; fails unless that button is what the pointer reaches.</summary>
    public void Click(string path)
    {
        World.Ui.BuildDrawList();
        var button = UiPaths.Find<Button>(World.ActiveScene, path) ?? throw new InvalidOperationException($"No button '{path}'.");
        var centre = button.GetComponent<RectLayout>()!.ScreenRect.Center;
        Assert.True(World.Ui.FindTarget(centre) == button, $"'{path}' is covered.");
        World.Input.SetPointer(centre, true);
        Step();
        World.Input.SetPointer(centre, false);
        Step();
    }

    /// <summary>Whether <paramref name="graphic"/> is in the frame's draw list.</summary>
    public bool IsDrawn(Graphic graphic)
    {
        foreach (ref readonly var item in World.Ui.BuildDrawList())
        {
            if (item.Graphic == graphic)
            {
                return true;
            }
        }
        return false;
    }

    private sealed class NamedEmptyScene(string name) : ISceneBuilder
    {
        public string Name => name;

        public IEnumerable<float> Build(Scene scene)
        {
            scene.CreateObject(name);
            yield return 1f;
        }
    }
}
