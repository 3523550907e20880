using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Platform.Kit.Controls;
using Peregrine.Platform.Kit.Overlays;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Platform.Kit.Weapons;
using Peregrine.Player;
using Peregrine.Scenes.Controls;
using Peregrine.Scenes.Menu;
using static Peregrine.Scenes.Mission.MissionHud;

namespace Peregrine.Scenes.Mission;

/// <summary>The on-screen weapon controls: the zoom button beside the kit's grenade and fire buttons, each with the key that works it.</summary>
internal static class HudControls
{
    private const float ZoomSize = 96f;

    public static void Build(SceneObject canvas, PlayerRig<FPSPlayer> rig)
    {
        var hud = rig.Hud;
        // The grenade button's counter shows the grenades carried from the start, not only after a throw.
        if (rig.Inventory.WeaponAt(WeaponSlots.Grenade) is { } grenade)
        {
            hud.GrenadeCount.Value = NumberStrings.Of(grenade.Ammo);
        }
        // The kit's grenade and fire buttons moved up, clear of the weapon readouts and of the briefing strip.
        hud.GrenadeButton.GetComponent<RectLayout>()!.AnchoredPosition = new Vector2(-40f, -100f);
        hud.FireButton.GetComponent<RectLayout>()!.AnchoredPosition = new Vector2(-150f, -220f);
        WeaponReadouts(canvas, hud);
        var zoom = Anchored(canvas, "Zoom Button", BottomRight, new Vector2(-40f, -206f), new Vector2(ZoomSize, ZoomSize));
        var face = MenuWidgets.Fill(zoom, new Vector4(0.12f, 0.16f, 0.22f, 0.75f), catchesPointer: true);
        var button = zoom.AddComponent<TouchButton>();
        button.ButtonName = InputNames.Zoom;
        button.TargetGraphic = face;
        Text(Anchored(zoom, "Caption", TopLeft, Vector2.Zero, new Vector2(ZoomSize, ZoomSize)), "ZOOM", MenuStyle.Small, MenuStyle.Text, TextAlignment.MiddleCenter, bold: true);
        KeyChip(zoom, InputNames.Zoom);
        KeyChip(hud.GrenadeButton.GameObject, InputNames.ThrowGrenade);
        KeyChip(hud.FireButton, InputNames.Fire);
    }

    /// <summary>The kit's weapon name and round counts on a backing, as over a bright hand or sky white figures cannot be read.</summary>
    private static void WeaponReadouts(SceneObject canvas, PlayerHud hud)
    {
        var chip = Anchored(canvas, "Weapon Readouts", BottomRight, new Vector2(-16f, -18f), new Vector2(216f, 80f));
        MenuWidgets.Fill(chip, MenuStyle.Dim);
        Into(chip, hud.WeaponName, new Vector2(-8f, 2f), new Vector2(200f, 30f), TopRight);
        Into(chip, hud.ClipRounds, new Vector2(-92f, -4f), new Vector2(110f, 44f), BottomRight);
        Into(chip, hud.CarriedRounds, new Vector2(-8f, -8f), new Vector2(80f, 32f), BottomRight);
    }

    private static void Into(SceneObject chip, Text label, Vector2 position, Vector2 size, Vector2 anchor)
    {
        label.Transform.SetParent(chip.Transform, keepWorldPose: false);
        label.GetComponent<RectLayout>()!.Place(anchor, position, size);
    }

    /// <summary>A chip in the control's top-left corner naming the key bound to <paramref name="input"/>.</summary>
    private static void KeyChip(SceneObject control, string input)
    {
        var chip = Anchored(control, "Key", TopLeft, new Vector2(4f, 4f), new Vector2(44f, 22f));
        MenuWidgets.Fill(chip, new Vector4(0f, 0f, 0f, 0.55f));
        var caption = control.AddComponent<KeyCaption>();
        caption.InputName = input;
        caption.Label = Text(chip, "", MenuStyle.Small - 4f, MenuStyle.Accent, TextAlignment.MiddleCenter, bold: true);
    }
}
