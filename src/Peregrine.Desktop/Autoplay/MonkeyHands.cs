using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Input;
using Peregrine.Settings.Controls;

namespace Peregrine.Desktop.Autoplay;

/// <summary>
/// Random input, as a child let loose on the game would give it: named buttons and keys of the
/// keyboard held for a moment, sticks and the mouse pushed anywhere, the back key, and taps and drags on whatever is on screen,
/// mostly on what takes a press, sometimes on anything or nowhere. Its own seeded randomness, so a
/// seed gives the same hands every run and leaves the game's randomness alone.
/// </summary>
internal sealed class MonkeyHands
{
    // Chances per frame. A shown panel is for pressing; the game under no panel is for playing.
    private const double TapChanceOverPanel = 1 / 12.0;
    private const double TapChanceInPlay = 1 / 90.0;
    private const double ButtonChance = 1 / 20.0;
    private const double KeyChance = 1 / 60.0;
    private const double AxisChance = 1 / 30.0;
    private const double BackChance = 1 / 500.0;
    private const int LongestHold = 120;
    private const float MouseReach = 4f;

    private readonly World world;
    private readonly Random random;
    private readonly Pointer pointer = new();
    private readonly IReadOnlyList<string> buttons = Array.ConvertAll(DefaultBindings.Buttons, b => b.Name);
    private readonly IReadOnlyList<(string Name, bool IsBounded)> axes = Array.ConvertAll(DefaultBindings.Axes, a => (a.Name, a.IsBounded));
    private readonly long[] releaseAt;
    // Every key of the keyboard: a page that waits for a key to bind waits for one of these.
    private readonly Key[] keys = Array.FindAll(Enum.GetValues<Key>(), k => k != Key.None);
    private readonly long[] keyReleaseAt;
    private readonly List<Vector2> pressable = new();
    private readonly List<(Vector2 Centre, float Weight)> surfaces = new();
    private float surfaceWeight;
    private long frame;

    public MonkeyHands(World world, int seed)
    {
        this.world = world;
        // Mixed so the hands' numbers do not repeat the game's own draws from the same seed.
        random = new Random(unchecked(seed * -1640531527 + 0x5EED));
        releaseAt = new long[buttons.Count];
        keyReleaseAt = new long[keys.Length];
    }

    public int Taps { get; private set; }

    public int ButtonPresses { get; private set; }

    public int KeyPresses { get; private set; }

    public int BackPresses { get; private set; }

    /// <summary>Call once per frame before the world steps.</summary>
    public void Feed()
    {
        frame++;
        var input = world.Input;
        ReleaseDueButtons(input);
        if (Chance(ButtonChance))
        {
            PressAButton(input);
        }
        if (Chance(KeyChance))
        {
            PressAKey(input);
        }
        if (Chance(AxisChance))
        {
            PushAnAxis(input);
        }
        if (Chance(BackChance))
        {
            input.PressBack();
            BackPresses++;
        }
        if (!pointer.IsBusy && Chance(world.Ui.IsPanelShown ? TapChanceOverPanel : TapChanceInPlay))
        {
            TouchTheScreen();
        }
        pointer.Feed(input);
    }

    private void ReleaseDueButtons(TouchControls input)
    {
        for (int i = 0; i < releaseAt.Length; i++)
        {
            if (releaseAt[i] != 0 && releaseAt[i] <= frame)
            {
                input.SetButton(buttons[i], false);
                releaseAt[i] = 0;
            }
        }
        for (int i = 0; i < keyReleaseAt.Length; i++)
        {
            if (keyReleaseAt[i] != 0 && keyReleaseAt[i] <= frame)
            {
                input.SetKey(keys[i], false);
                keyReleaseAt[i] = 0;
            }
        }
    }

    private void PressAButton(TouchControls input)
    {
        int i = random.Next(buttons.Count);
        if (releaseAt[i] != 0)
        {
            return;
        }
        input.SetButton(buttons[i], true);
        releaseAt[i] = frame + 1 + random.Next(LongestHold);
        ButtonPresses++;
    }

    private void PressAKey(TouchControls input)
    {
        int i = random.Next(keys.Length);
        if (keyReleaseAt[i] != 0)
        {
            return;
        }
        input.SetKey(keys[i], true);
        keyReleaseAt[i] = frame + 1 + random.Next(LongestHold);
        KeyPresses++;
    }

    private void PushAnAxis(TouchControls input)
    {
        var (name, isBounded) = axes[random.Next(axes.Count)];
        float reach = isBounded ? 1f : MouseReach;
        input.SetAxis(name, Chance(0.25) ? 0f : (float)(random.NextDouble() * 2 - 1) * reach);
    }

    /// <summary>A tap or a short drag: mostly on something that takes a press, else on any picture on screen, else anywhere.</summary>
    private void TouchTheScreen()
    {
        FindTargets();
        var ui = world.Ui;
        double pick = random.NextDouble();
        var at = pick < 0.85 && pressable.Count > 0 ? pressable[random.Next(pressable.Count)]
            : pick < 0.95 && surfaces.Count > 0 ? PickSurface()
            : new Vector2(random.Next(ui.WindowWidth), random.Next(ui.WindowHeight));
        if (Chance(0.2))
        {
            var to = at + new Vector2(random.Next(-160, 161), random.Next(-40, 41));
            pointer.Drag(at, to, 2 + random.Next(12));
        }
        else
        {
            pointer.Tap(at);
        }
        Taps++;
    }

    /// <summary>A picture's centre, the smaller ones the likelier: a finger aims at a close box sooner than at a backdrop.</summary>
    private Vector2 PickSurface()
    {
        float left = (float)random.NextDouble() * surfaceWeight;
        foreach (var (centre, weight) in surfaces)
        {
            left -= weight;
            if (left <= 0f)
            {
                return centre;
            }
        }
        return surfaces[^1].Centre;
    }

    /// <summary>The centre of each picture on screen that is on top there, split by whether a press there reaches a widget.</summary>
    private void FindTargets()
    {
        pressable.Clear();
        surfaces.Clear();
        surfaceWeight = 0f;
        var ui = world.Ui;
        // Laid out afresh: what the screen shows now, also headless and under an ad.
        foreach (ref readonly var item in ui.BuildDrawList())
        {
            var graphic = item.Graphic;
            if (!graphic.RaycastTarget || !graphic.IsActiveAndEnabled)
            {
                continue;
            }
            var centre = item.Rect.Center;
            if (ui.Raycast(centre) != graphic)
            {
                continue;
            }
            if (ui.FindTarget(centre) is not null && !ui.IsInputBlocked)
            {
                pressable.Add(centre);
            }
            else
            {
                float weight = 1f / MathF.Max(item.Rect.Width * item.Rect.Height, 1f);
                surfaces.Add((centre, weight));
                surfaceWeight += weight;
            }
        }
    }

    private bool Chance(double p) => random.NextDouble() < p;
}
