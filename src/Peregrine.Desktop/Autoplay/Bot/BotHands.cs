using System.Numerics;
using Peregrine.Engine.Input;
using Peregrine.Platform.Kit.Controls;

namespace Peregrine.Desktop.Autoplay.Bot;

/// <summary>
/// The bot's hands on the touch-control layer, the player's road in: named buttons held or
/// tapped, the look axes pushed, the back key and taps on the screen.
/// </summary>
internal sealed class BotHands
{
    private readonly TouchControls input;
    private readonly Pointer pointer = new();
    private readonly Dictionary<string, bool> held = new(StringComparer.Ordinal);
    private readonly HashSet<string> tapped = new(StringComparer.Ordinal);
    private Vector2 look;

    public BotHands(TouchControls input)
    {
        this.input = input;
    }

    /// <summary>A tap on the screen is under way: the next waits for it.</summary>
    public bool IsTapping => pointer.IsBusy;

    public void Tap(Vector2 at)
    {
        if (!pointer.IsBusy)
        {
            pointer.Tap(at);
        }
    }

    public void Hold(string button, bool down)
    {
        if (!held.TryGetValue(button, out bool was) || was != down)
        {
            input.SetButton(button, down);
            held[button] = down;
        }
    }

    /// <summary>Down for this frame, up the next.</summary>
    public void TapButton(string button)
    {
        Hold(button, true);
        tapped.Add(button);
    }

    /// <summary>The look input of this frame in the layer's units: x turns right, y looks up.</summary>
    public void Look(Vector2 units) => look = units;

    public void PressBack() => input.PressBack();

    /// <summary>Lets go of every button and the look, as a player's hands leave the controls between screens.</summary>
    public void LetGo()
    {
        foreach (var name in held.Keys.ToArray())
        {
            Hold(name, false);
        }
        look = Vector2.Zero;
    }

    /// <summary>Call once a frame before the world steps, after the bot decided.</summary>
    public void Feed()
    {
        input.SetAxis(InputNames.MouseX, look.X);
        input.SetAxis(InputNames.MouseY, look.Y);
        look = Vector2.Zero;
        pointer.Feed(input);
    }

    /// <summary>Call once a frame after the world stepped: buttons tapped in this frame come up.</summary>
    public void AfterFrame()
    {
        foreach (var name in tapped)
        {
            Hold(name, false);
        }
        tapped.Clear();
    }
}
