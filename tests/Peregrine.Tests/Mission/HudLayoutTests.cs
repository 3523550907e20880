/*
 * Measures where the mission's HUD pieces, kill notices and captions land on the screen, and fails
 * when they overlap, leave the window or outgrow their boxes. Each test builds a MissionFixture,
 * sets the window size and compares screen rectangles with Overlap. Labels are narrowed first to
 * the area their letters fill, by Shown for notices and by Inked for other text, because a box can
 * be wider than its words. The second test swaps in WideTextMeasurer so that captions are judged
 * at a less forgiving width than the headless estimate.
 */
using Peregrine.Engine.UI;
using Peregrine.Npc;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Settings;
using Peregrine.State;

namespace Peregrine.Tests.Mission;

[Collection(SessionCollection.Name)]
public class HudLayoutTests
{
    /// <summary>
    /// The comparisons are strict, so boxes that only touch do not overlap: with spans 0 to 10 and
    /// 10 to 20, b.X &lt; a.Right is 10 &lt; 10, which is false.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Two_kill_notices_the_head_shot_badge_and_the_hud_s_controls_stand_clear_of_one_another(int width, int height)
    {
        var game = new MissionFixture(1, p => p.SetInt(PrefKeys.AutomaticFiringbool, 0), levels: new FixtureLevel()).Playing();
        game.World.Ui.SetWindowSize(width, height);
        var soldiers = new List<SoldierController>();
        // The soldiers are gathered into a list before any is hurt, so the loop does not depend on
        // what a death changes in the scene.
        game.World.ActiveScene.FindObjectsOfType(soldiers);
        foreach (var soldier in soldiers)
        {
            soldier.GetComponent<CharacterDamage>()!.ApplyDamage(100f, game.Player.Transform);
        }
        // The badge is made straight from the weapon in slot 1, so the test needs no aimed shot.
        // With keepWorldPose false it takes its place from its new parent.
        var badge = game.World.Instantiate(game.Player.Inventory!.WeaponAt(1)!.HeadshotImg!);
        badge.Transform.SetParent(game.World.FindWithTag(CharacterDamage.ScreenRootTag)!.Transform, keepWorldPose: false);
        badge.SetActive(true);
        // No frame is stepped after the kills and the badge, so the draw list is built by hand
        // before any screen rectangle is read.
        game.World.Ui.BuildDrawList();

        var notices = game.World.FindWithTag(CharacterDamage.ScreenRootTag)!.GetComponentsInChildren<Text>().Select(t => Shown(t)).ToList();
        Assert.Equal(2, notices.Count);
        var controls = new[] { "Support", "Clock", "Pause", "Zoom Button", "Grenade Button", "Coins", "Health" }
            .Select(name => game.Pointer.Rect(game.Pointer.Find(name))).ToList();
        // The crosshair's keep-clear box is 48 pixels square at each window size: at 1280 by 720
        // it spans 616 to 664 across and 336 to 384 down.
        var crosshair = new UiRect(width / 2f - 24f, height / 2f - 24f, 48f, 48f);
        var shown = notices.Append(badge.GetComponent<RectLayout>()!.ScreenRect).ToList();
        for (int i = 0; i < shown.Count; i++)
        {
            Assert.True(shown[i].X >= 0 && shown[i].Right <= width, $"a notice runs off the screen: {shown[i]}");
            Assert.False(Overlap(shown[i], crosshair), $"a notice covers the crosshair: {shown[i]}");
            Assert.All(controls, c => Assert.False(Overlap(shown[i], c), $"a notice {shown[i]} covers a control {c}"));
            // Starting at i + 1 compares each pair once and keeps a notice from being tested
            // against itself.
            for (int j = i + 1; j < shown.Count; j++)
            {
                Assert.False(Overlap(shown[i], shown[j]), $"two notices overlap: {shown[i]} and {shown[j]}");
            }
        }
    }

    /// <summary>
    /// Each row is a window width, a height and the value saved under the HUD scale setting.
    /// </summary>
    public static TheoryData<int, int, int> ScreensAndHudSizes => new()
    {
        { 1280, 720, 100 },
        { 1920, 1080, 100 },
        { 1280, 720, 75 },
        { 1280, 720, 150 },
        { 1920, 1080, 150 },
    };

    [Theory]
    [MemberData(nameof(ScreensAndHudSizes))]
    public void The_hud_s_pieces_stand_apart_and_every_caption_fits_its_box(int width, int height, int hudSize)
    {
        var game = new MissionFixture(5, p =>
        {
            p.SetInt(GameSettings.HudScale.Key, hudSize);
            p.SetInt(PrefKeys.AutomaticFiringbool, 0);
        }, levels: new FixtureLevel());
        // Set before Playing, so the frames that lead into play already run with the wider text
        // and the chosen window.
        game.World.Ui.TextMeasurer = new WideTextMeasurer();
        game.World.Ui.SetWindowSize(width, height);
        game.Playing();
        // These two checks guard the ones below: a hidden briefing or fire button would make its
        // rectangle meaningless.
        Assert.True(game.Player.MissionInfoText!.GameObject.ActiveInHierarchy, "the briefing is still up");
        Assert.True(game.Pointer.Find("Fire Button").ActiveInHierarchy, "the fire button shows");

        var pieces = new[] { "Vitals", "Coins", "Support", "Clock", "Enemies", "Pause", "Zoom Button", "Grenade Button", "Fire Button", "Briefing", "Weapon Readouts" }
            .Select(name => (name, rect: game.Pointer.Rect(game.Pointer.Find(name)))).ToList();
        var readout = game.Player.healthGuiObjInstance!.GetComponentsInChildren<Text>().First(t => t.Value.Length > 0);
        pieces.Add(("Health Readout", Inked(readout)));
        var crosshair = new UiRect(width / 2f - 24f, height / 2f - 24f, 48f, 48f);
        for (int i = 0; i < pieces.Count; i++)
        {
            var (name, rect) = pieces[i];
            Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.Right <= width && rect.Bottom <= height, $"{name} runs off the screen: {rect}");
            Assert.False(Overlap(rect, crosshair), $"{name} covers the crosshair: {rect}");
            for (int j = i + 1; j < pieces.Count; j++)
            {
                // Only a partial overlap fails. A piece spanning 10 to 50 within one spanning 0 to
                // 100 passes, while one spanning 90 to 150 does not.
                Assert.False(Overlap(rect, pieces[j].rect) && !Inside(pieces[i].rect, pieces[j].rect), $"{name} {rect} and {pieces[j].name} {pieces[j].rect} overlap");
            }
        }
        // The search starts from the clock's parent. Wrapping labels are left out because they can
        // run on to another line instead of spilling sideways.
        var captions = game.Pointer.Find("Clock").Transform.Parent!.Owner.GetComponentsInChildren<Text>()
            .Where(t => t.GameObject.ActiveInHierarchy && !t.Wrap && t.Value.Length > 0).ToList();
        Assert.NotEmpty(captions);
        // Inked caps height but not width, so a caption that is too long still shows here. Half a
        // pixel is allowed for rounding.
        var cut = captions.Where(t => Inked(t).Width > t.GetComponent<RectLayout>()!.ScreenRect.Width + 0.5f).Select(t => $"'{t.Value}'").ToList();
        Assert.True(cut.Count == 0, $"cut off or spilling out of their boxes: {string.Join(", ", cut)}");
        var strip = game.Player.MissionInfoText!;
        var stripBox = strip.GetComponent<RectLayout>()!.ScreenRect;
        // Screen height over layout height gives pixels per layout unit: a strip 40 units high
        // drawn at 60 pixels scales by 1.5, so a font size of 20 becomes 30 pixels.
        float pixels = stripBox.Height / strip.GetComponent<RectLayout>()!.SizeDelta.Y * strip.FontSize;
        foreach (string briefing in Peregrine.Player.MissionBriefings.Texts)
        {
            // Half the font size a letter, as the game's face sets running text on average.
            float lines = briefing.Split('\n').Sum(line => MathF.Max(1f, MathF.Ceiling(line.Length * pixels * 0.5f / stripBox.Width)));
            // At 30 pixels a letter counts as 15, so a 600 pixel strip holds 40 to a line; 90
            // letters need 3 lines, or 108 pixels at 1.2 line spacing. An empty line still counts
            // as one.
            Assert.True(lines * pixels * 1.2f <= stripBox.Height, $"a briefing of {lines} lines spills out of its strip: {briefing}");
        }
        var vitals = new[] { "Health Number", "Armour Caption" }.Select(name => Inked(game.Pointer.Find(name).GetComponent<Text>()!)).ToList();
        Assert.False(Overlap(vitals[0], vitals[1]), $"the health bar's label {vitals[0]} and the armour caption {vitals[1]} overlap");
    }

    // A nested piece (the readout in its backing) may lie within another.
    private static bool Inside(UiRect a, UiRect b) =>
        a.X >= b.X && a.Right <= b.Right && a.Y >= b.Y && a.Bottom <= b.Bottom || b.X >= a.X && b.Right <= a.Right && b.Y >= a.Y && b.Bottom <= a.Bottom;

    /// <summary>The part of a label's box its text covers, as its alignment places it.</summary>
    private static UiRect Inked(Text text)
    {
        var box = text.GetComponent<RectLayout>()!.ScreenRect;
        float scale = box.Height / text.GetComponent<RectLayout>()!.SizeDelta.Y;
        var size = text.PreferredSize * scale;
        size.Y = Math.Min(size.Y, box.Height);
        // For a box from 100 to 300 and text 120 wide, the left edge falls at 100, 180 or 140 for
        // left, right and centred text.
        float x = text.Alignment switch
        {
            TextAlignment.MiddleLeft or TextAlignment.UpperLeft or TextAlignment.LowerLeft => box.X,
            TextAlignment.MiddleRight or TextAlignment.UpperRight or TextAlignment.LowerRight => box.Right - size.X,
            _ => box.Center.X - size.X / 2f,
        };
        return new UiRect(x, box.Center.Y - size.Y / 2f, size.X, size.Y);
    }

    /// <summary>Wider than the estimate the headless runs use, as wide as the game's bold face sets capitals.</summary>
    private sealed class WideTextMeasurer : ITextMeasurer
    {
        public System.Numerics.Vector2 Measure(string text, float fontSize, bool bold)
        {
            var estimate = new HeadlessTextMeasurer().Measure(text, fontSize, bold);
            // Only the width grows: an estimate of 100 becomes about 131 in bold and 124 in
            // regular type.
            return estimate with { X = estimate.X * (bold ? 0.72f / 0.55f : 0.62f / 0.5f) };
        }
    }

    /// <summary>The part of a notice's box its text fills, centred as the notice is.</summary>
    private static UiRect Shown(Text notice)
    {
        var box = notice.GetComponent<RectLayout>()!.ScreenRect;
        float scale = box.Height / notice.GetComponent<RectLayout>()!.SizeDelta.Y;
        float textWidth = notice.PreferredSize.X * scale;
        // Unlike Inked, this keeps the box's full height and narrows only the width.
        return new UiRect(box.Center.X - textWidth / 2f, box.Y, textWidth, box.Height);
    }
}
