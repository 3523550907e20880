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
