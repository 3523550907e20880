/*
 * Checks the player's screen in two settings. KitFixture gives a bare kit for the labels, while
 * RangeFixture runs the full range with its soldiers, for what is drawn while zooming. Tests on
 * the range press a weapon key, step 60 frames for the switch to finish, hold zoom for another 60
 * and only then look.
 */
using System.Numerics;
using Peregrine.Content.Models;
using Peregrine.Engine.Rendering;
using Peregrine.Engine.UI;
using Peregrine.Npc;
using Peregrine.Platform.Kit.Controls;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Platform.Kit.Weapons;
using Peregrine.Scenes.Range;

namespace Peregrine.Tests.Kit;

/// <summary>What the player's screen shows over the range: the rounds of the weapon in hand, the scope, the sights and the count of enemies.</summary>
[Collection(SessionCollection.Name)]
public sealed class HudTests : IDisposable
{
    public void Dispose() => Weapon.isCivillionDead = false;

    [Fact]
    public void A_weapon_without_rounds_clears_the_rounds_of_the_gun_before_it()
    {
        var kit = new KitFixture().Ready();
        var hud = kit.Rig.Hud;
        // Makes sure there is something to clear: the first gun has filled the label before the
        // knife is drawn.
        Assert.Equal("8", hud.ClipRounds.Value);

        kit.Select(WeaponSlots.Knife);

        Assert.Equal("Knife", hud.WeaponName.Value);
        Assert.Equal("", hud.ClipRounds.Value);
        Assert.Equal("", hud.CarriedRounds.Value);
    }

    [Fact]
    public void Under_the_scope_neither_the_crosshair_nor_a_kill_notice_is_drawn_and_both_come_back_after()
    {
        var range = new RangeFixture();
        var rig = range.World.FindObjectOfType<RangeDirector>()!.Rig!;
        range.Press("Select Weapon 2");
        range.Step(60);

        range.Hold(InputNames.Zoom, 60);
        var soldier = range.World.FindObjectOfType<SoldierController>()!.GetComponent<CharacterDamage>()!;
        soldier.ApplyDamage(1f, rig.Player.Transform);
        range.Step();
        // Inactive objects are searched too, because the notice exists under the scope without
        // being drawn.
        var notice = rig.Hud.ScreenRoot.GetComponentInChildren<Text>(includeInactive: true)!;

        Assert.Contains("Killed By", notice.Value);
        Assert.True(rig.Hud.ScopeOverlay.ActiveSelf);
        Assert.False(range.IsDrawn(rig.Hud.Crosshair));
        // The notice already holds its text at this point, so it is hidden, not missing, and
        // releasing the zoom must bring the same one back.
        Assert.False(range.IsDrawn(notice));
        range.Release(InputNames.Zoom);
        range.Step(30);
        Assert.False(rig.Hud.ScopeOverlay.ActiveSelf);
        Assert.True(range.IsDrawn(rig.Hud.Crosshair));
        Assert.True(range.IsDrawn(notice));
    }

    [Theory]
    [InlineData("Select Weapon 1")]
    [InlineData("Select Weapon 7")]
    [InlineData("Select Weapon 8")]
    public void Zoomed_the_sights_cover_the_crosshair(string weapon)
    {
        var range = new RangeFixture();
        var rig = range.World.FindObjectOfType<RangeDirector>()!.Rig!;
        range.Press(weapon);
        range.Step(60);

        range.Hold(InputNames.Zoom, 60);

        // The rear sight sits on the line of sight and the bore runs along it, so the front sight lines up too.
        var held = rig.Inventory.CurrentWeapon!;
        var gun = held.Model!.GetComponentInChildren<ViewModelAnimator>()!.Transform;
        // The anchors are points in the model's own space, so they go through the gun's transform
        // to reach the world and then through the camera to reach the screen.
        var model = new ModelLibrary().Get(WeaponCatalog.Slots[rig.Inventory.CurrentSlot]!.ModelName);
        var graphics = range.World.Graphics;
        // Two points are needed, the rear sight and one 0.3 further along the bore. The first
        // alone would also pass with the gun tilted around it.
        foreach (var point in new[] { model.Anchors[AnchorNames.Sight], model.Anchors[AnchorNames.Sight] + new Vector3(0f, 0f, 0.3f) })
        {
            var screen = rig.Camera.WorldToScreenPoint(gun.TransformPoint(point));
            // Both points must fall within 2 pixels of the middle of the screen, where the
            // crosshair would be.
            Assert.Equal(graphics.ScreenWidth / 2f, screen.X, 2f);
            Assert.Equal(graphics.ScreenHeight / 2f, screen.Y, 2f);
        }
    }

    [Fact]
    public void The_number_of_enemies_left_is_captioned_on_its_line()
    {
        var kit = new KitFixture().Ready();
        // The draw list is built before any ScreenRect is read, so the two rectangles come from
        // the same finished layout.
        kit.World.Ui.BuildDrawList();
        var number = kit.Rig.Hud.EnemiesLeft.GetComponent<RectLayout>()!.ScreenRect;
        var caption = kit.World.Find("Enemies Left Caption")!;

        Assert.Equal("ENEMIES LEFT", caption.GetComponent<Text>()!.Value);
        var captionRect = caption.GetComponent<RectLayout>()!.ScreenRect;
        Assert.Equal(number.Center.Y, captionRect.Center.Y);
        // The gap runs from the caption's right edge to the number's left edge: they may overlap
        // by 4 at most or stand up to 8 apart.
        Assert.InRange(number.X - captionRect.Right, -4f, 8f);
    }
}
