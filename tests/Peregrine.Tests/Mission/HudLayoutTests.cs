using Peregrine.Engine.UI;
using Peregrine.Npc;
using Peregrine.Platform.Kit.Damage;
using Peregrine.State;

namespace Peregrine.Tests.Mission;

[Collection(SessionCollection.Name)]
public class HudLayoutTests
{
    private static bool Overlap(UiRect a, UiRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Two_kill_notices_the_head_shot_badge_and_the_hud_s_controls_stand_clear_of_one_another(int width, int height)
    {
        var game = new MissionFixture(1, p => p.SetInt(PrefKeys.AutomaticFiringbool, 0), levels: new FixtureLevel()).Playing();
        game.World.Ui.SetWindowSize(width, height);
        var soldiers = new List<SoldierController>();
        game.World.ActiveScene.FindObjectsOfType(soldiers);
        foreach (var soldier in soldiers)
        {
            soldier.GetComponent<CharacterDamage>()!.ApplyDamage(100f, game.Player.Transform);
        }
        var badge = game.World.Instantiate(game.Player.Inventory!.WeaponAt(1)!.HeadshotImg!);
        badge.Transform.SetParent(game.World.FindWithTag(CharacterDamage.ScreenRootTag)!.Transform, keepWorldPose: false);
        badge.SetActive(true);
        game.World.Ui.BuildDrawList();

        var notices = game.World.FindWithTag(CharacterDamage.ScreenRootTag)!.GetComponentsInChildren<Text>().Select(t => Shown(t)).ToList();
        Assert.Equal(2, notices.Count);
        var controls = new[] { "Support", "Clock", "Pause", "Zoom Button", "Grenade Button", "Coins", "Health" }
            .Select(name => game.Pointer.Rect(game.Pointer.Find(name))).ToList();
        var crosshair = new UiRect(width / 2f - 24f, height / 2f - 24f, 48f, 48f);
        var shown = notices.Append(badge.GetComponent<RectLayout>()!.ScreenRect).ToList();
        for (int i = 0; i < shown.Count; i++)
        {
            Assert.True(shown[i].X >= 0 && shown[i].Right <= width, $"a notice runs off the screen: {shown[i]}");
            Assert.False(Overlap(shown[i], crosshair), $"a notice covers the crosshair: {shown[i]}");
            Assert.All(controls, c => Assert.False(Overlap(shown[i], c), $"a notice {shown[i]} covers a control {c}"));
            for (int j = i + 1; j < shown.Count; j++)
            {
                Assert.False(Overlap(shown[i], shown[j]), $"two notices overlap: {shown[i]} and {shown[j]}");
            }
        }
    }

    /// <summary>The part of a notice's box its text fills, centred as the notice is.</summary>
    private static UiRect Shown(Text notice)
    {
        var box = notice.GetComponent<RectLayout>()!.ScreenRect;
        float scale = box.Height / notice.GetComponent<RectLayout>()!.SizeDelta.Y;
        float textWidth = notice.PreferredSize.X * scale;
        return new UiRect(box.Center.X - textWidth / 2f, box.Y, textWidth, box.Height);
    }
}
