using System.Numerics;
using Peregrine.Content.Textures;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Hud;
using Peregrine.Platform.Kit.Overlays;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Player;
using Peregrine.Scenes.Menu;
using Peregrine.Settings;
using static Peregrine.Scenes.Mission.MissionHud;

namespace Peregrine.Scenes.Mission;

/// <summary>
/// The mission's additions to the player's screen: health and armour bars, the health readout,
/// coins, enemies left, the clock, the support items, the pause and zoom buttons, the notices, the
/// briefing strip, and the templates the player script copies at start-up (readouts, reticles, the
/// pain flash and the level fade). Every button shows the key that presses it.
/// </summary>
internal static class MissionHudBuilder
{
    public const int HudOrder = -10;
    public const int ReadoutOrder = -5;
    public const int MarksOrder = HudOrder - 1;
    public const int HelpOrder = ReadoutOrder + 1;
    public const int PainOrder = -20;
    // Over the play screen and under the panels: the failure panel comes up over the death's black.
    public const int FadeOrder = 0;
    public const float ArmourCapacity = 100f;

    // Two hundredths of the screen's width per edge: 45 pixels at 1280.
    private const float CrosshairShare = 0.035f;
    private static readonly Vector4 Shadow = new(0f, 0f, 0f, 0.65f);
    private static readonly Vector4 Strip = new(0.02f, 0.03f, 0.05f, 0.62f);

    /// <returns>The clock's label.</returns>
    public static Text Build(Scene scene, PlayerRig<FPSPlayer> rig, TextureLibrary? textures)
    {
        var player = rig.Player;
        var hud = rig.Hud;
        var canvas = hud.Canvas;
        // Below the panels, so a panel that opens covers the HUD; above the pain flash, so the bars stay readable through it.
        canvas.GetComponent<Canvas>()!.SortOrder = HudOrder;
        // The crosshair, the kill notices and the controls card too: a paused kill's notice or the card left open must not show over the panels.
        hud.Marks.SortOrder = MarksOrder;
        hud.HelpPanel.GetComponent<Canvas>()!.SortOrder = HelpOrder;
        canvas.AddComponent<Peregrine.Mission.PlayModeAnimation>();
        Bars(canvas, player);
        Coins(canvas, player, textures);
        EnemiesLeft(canvas, hud.EnemiesLeft);
        var clock = Clock(canvas);
        PauseButton(canvas, player);
        HudControls.Build(canvas, rig);
        SupportBarBuilder.Build(canvas, player, SupportBarBuilder.MedicalKits(scene));
        HudNotices.Build(canvas, player);
        HudNotices.PlaceKillNotices(hud);
        Briefing(canvas, player);
        Reticles(player, hud, textures);
        player.healthGuiObj = Readout(scene, "Health Readout", "", TopLeft, new Vector2(18f, 10f), MenuStyle.Heading + 4f);
        player.hungerGuiObj = Readout(scene, "Hunger Readout", "HUNGER", BottomLeft, new Vector2(20f, -64f), MenuStyle.Heading);
        player.thirstGuiObj = Readout(scene, "Thirst Readout", "THIRST", BottomLeft, new Vector2(20f, -24f), MenuStyle.Heading);
        player.painFadeObj = PainFlash(scene);
        player.levelLoadFadeObj = LevelFadeCover(scene);
        if (textures is not null)
        {
            player.painTexture = textures.Get(TextureNames.PainWound);
            player.painTextureOnArmourShield = textures.Get(TextureNames.PainShieldHit);
        }
        return clock;
    }

    /// <summary>The mission clock at the top in the middle; the clock writes it once the task panel is left.</summary>
    private static Text Clock(SceneObject canvas)
    {
        var box = Anchored(canvas, "Clock", TopCentre, new Vector2(0f, 12f), new Vector2(150f, 50f));
        MenuWidgets.Fill(box, MenuStyle.Dim);
        return Text(box, "", MenuStyle.Heading + 4f, MenuStyle.Text, TextAlignment.MiddleCenter, bold: true);
    }

    // The vitals cluster ends left of where the clock starts at the largest HUD size on a 16:9 screen.
    private const float BarLeft = 104f;
    private const float BarWidth = 176f;
    private const float BarLabelLeft = BarLeft + BarWidth + 8f;
    private const float BarLabelWidth = 54f;

    /// <summary>
    /// The health bar with the health it started from at its end, and the armour bar under it with its
    /// caption, on a backing that keeps them readable over a bright sky; each label has its own row.
    /// </summary>
    private static void Bars(SceneObject canvas, FPSPlayer player)
    {
        MenuWidgets.Fill(Anchored(canvas, "Vitals", TopLeft, new Vector2(12f, 8f), new Vector2(BarLabelLeft + BarLabelWidth - 12f, 52f)), MenuStyle.Dim);
        var health = MenuWidgets.ProgressBar(Anchored(canvas, "Health", TopLeft, new Vector2(BarLeft, 16f), new Vector2(BarWidth, 16f)), "Bar", 0f, 0f, BarWidth, 16f, player.maximumHitPoints);
        Recolour(health, HudColour.Health);
        health.Value = player.hitPoints;
        player.PlayerHealthSlider = health;
        var label = Anchored(canvas, "Health Number", TopLeft, new Vector2(BarLabelLeft, 10f), new Vector2(BarLabelWidth, 28f));
        label.Tag = FPSPlayer.PlayerHealthTag;
        Text(label, DisplayRounding.Text(player.hitPoints), MenuStyle.Body, MenuStyle.Text, TextAlignment.MiddleLeft, bold: true);
        var armour = MenuWidgets.ProgressBar(Anchored(canvas, "Armour", TopLeft, new Vector2(BarLeft, 42f), new Vector2(BarWidth, 8f)), "Bar", 0f, 0f, BarWidth, 8f, ArmourCapacity);
        Recolour(armour, HudColour.Armour);
        player.PlayerArmourShieldHealthSlider = armour;
        var caption = Text(Anchored(canvas, "Armour Caption", TopLeft, new Vector2(BarLabelLeft, 38f), new Vector2(BarLabelWidth, 16f)), "ARMOUR", MenuStyle.Small - 5f, Vector4.One, TextAlignment.MiddleLeft, bold: true);
        Paint(caption, HudColour.Armour);
    }

    private static void Recolour(Slider bar, HudColour colour)
    {
        if (bar.FillRect?.GameObject.GetComponent<Image>() is { } fill)
        {
            Paint(fill, colour);
        }
    }

    /// <summary>The graphic takes its colour from the palette, the colour-blind one when the player chose it.</summary>
    private static void Paint(Graphic graphic, HudColour colour)
    {
        var paint = graphic.GameObject.AddComponent<PaletteColour>();
        paint.Target = graphic;
        paint.Colour = colour;
        graphic.Color = HudPalette.Of(colour, isColourBlind: false);
    }

    private static void Coins(SceneObject canvas, FPSPlayer player, TextureLibrary? textures)
    {
        var chip = Anchored(canvas, "Coins", TopLeft, new Vector2(20f, 66f), new Vector2(150f, 34f));
        MenuWidgets.Fill(chip, MenuStyle.Dim);
        if (textures is not null)
        {
            MenuWidgets.Icon(chip, "Icon", 6f, 5f, 24f, textures.Get(TextureNames.CoinIcon));
        }
        player.PlayerCoinsText = MenuWidgets.Label(chip, "Value", "0", 38f, 0f, 104f, 34f, MenuStyle.Body, MenuStyle.Coin, bold: true);
    }

    /// <summary>The kit's caption and its label, tagged "TotalEnemies", in the mission's look: on a backing, as over a bright sky a bare caption cannot be read.</summary>
    private static void EnemiesLeft(SceneObject canvas, Text enemiesLeft)
    {
        var chip = Anchored(canvas, "Enemies", TopRight, new Vector2(-24f, 12f), new Vector2(236f, 50f));
        MenuWidgets.Fill(chip, MenuStyle.Dim);
        if (canvas.FindChild(HudBuilder.EnemiesCaptionName)?.GetComponent<Text>() is { } caption)
        {
            caption.Transform.SetParent(chip.Transform, keepWorldPose: false);
            caption.GetComponent<RectLayout>()!.Place(TopLeft, new Vector2(10f, 0f), new Vector2(160f, 50f));
            caption.FontSize = MenuStyle.Small;
            caption.Color = MenuStyle.Text;
            caption.Bold = true;
        }
        enemiesLeft.Transform.SetParent(chip.Transform, keepWorldPose: false);
        enemiesLeft.GetComponent<RectLayout>()!.Place(TopRight, new Vector2(-8f, 0f), new Vector2(56f, 50f));
        enemiesLeft.FontSize = MenuStyle.Heading + 4f;
        enemiesLeft.Bold = true;
        enemiesLeft.Color = MenuStyle.Accent;
        enemiesLeft.Value = "0";
    }

    /// <summary>The pause button; Escape pauses through the back key, P and the pad's start through the button.</summary>
    private static void PauseButton(SceneObject canvas, FPSPlayer player)
    {
        var holder = Anchored(canvas, "Pause", TopRight, new Vector2(-24f, 66f), new Vector2(96f, 44f));
        var (button, _) = KeyButton(holder, "Button", "II", Platform.Kit.Controls.InputNames.Pause, TopLeft, Vector2.Zero, new Vector2(96f, 44f),
            MenuStyle.Body, fixedKey: "Esc");
        button.OnClick.Add(player.PauseFunc);
    }

    private const float BriefingLeftInset = 240f;
    private const float BriefingRightInset = 160f;
    // Five lines: the longest briefing wraps to that in the narrow strip of the largest HUD.
    private const float BriefingHeight = 120f;
    private const float BriefingFontSize = MenuStyle.Body - 2f;

    /// <summary>The strip the briefing types out on, above the weapon readouts; its backing goes with it when it is cleared.</summary>
    private static void Briefing(SceneObject canvas, FPSPlayer player)
    {
        // Between the support items and the weapon controls at any HUD size, above the weapon readouts.
        var strip = canvas.CreateChild("Briefing");
        var layout = strip.AddComponent<RectLayout>();
        layout.AnchorMin = BottomLeft;
        layout.AnchorMax = BottomRight;
        layout.Pivot = BottomCentre;
        layout.AnchoredPosition = new Vector2((BriefingLeftInset - BriefingRightInset) / 2f, -100f);
        layout.SizeDelta = new Vector2(-(BriefingLeftInset + BriefingRightInset), BriefingHeight);
        MenuWidgets.Fill(strip, Strip);
        var text = Text(strip, "", BriefingFontSize, MenuStyle.Text, TextAlignment.MiddleCenter);
        text.Wrap = true;
        player.MissionInfoText = text;
    }

    /// <summary>The kit's crosshair and hitmarker become the templates the player script copies.</summary>
    private static void Reticles(FPSPlayer player, PlayerHud hud, TextureLibrary? textures)
    {
        player.CrosshairGuiObj = hud.Crosshair.GameObject;
        player.hitmarkerGuiObj = hud.Hitmarker.GameObject;
        hud.Crosshair.GameObject.SetActive(false);
        hud.Hitmarker.GameObject.SetActive(false);
        player.crosshairSize = CrosshairShare;
        player.aimingReticle = hud.Crosshair.Texture;
        player.hitmarkerReticle = hud.Hitmarker.Texture;
        if (textures is not null)
        {
            player.pickupReticle = textures.Get(TextureNames.PickUpReticle);
            player.swapReticle = textures.Get(TextureNames.SwapReticle);
            player.noPickupReticle = textures.Get(TextureNames.NoPickUpReticle);
        }
    }

    /// <summary>A vitals readout template: the number over its shadow, with a caption when given.</summary>
    private static SceneObject Readout(Scene scene, string name, string caption, Vector2 anchor, Vector2 position, float size)
    {
        var layer = Layer(scene, name, ReadoutOrder);
        layer.AddComponent<HudScaling>();
        var box = Anchored(layer, "Readout", anchor, position, new Vector2(caption.Length > 0 ? 200f : 84f, 40f));
        var readout = box.AddComponent<VitalsReadout>();
        var shadow = Anchored(box, "Shadow", TopLeft, new Vector2(2f, 2f), new Vector2(84f, 40f));
        var shadowReadout = shadow.AddComponent<VitalsReadout>();
        shadowReadout.Label = Text(shadow, "", size, Shadow, TextAlignment.MiddleRight, bold: true);
        shadowReadout.TextColor = Shadow;
        readout.Label = Text(Anchored(box, "Value", TopLeft, Vector2.Zero, new Vector2(84f, 40f)), "", size, MenuStyle.Text, TextAlignment.MiddleRight, bold: true);
        readout.TextColor = MenuStyle.Text;
        if (caption.Length > 0)
        {
            Text(Anchored(box, "Caption", TopLeft, new Vector2(94f, 0f), new Vector2(106f, 40f)), caption, MenuStyle.Small, MenuStyle.TextDim, TextAlignment.MiddleLeft, bold: true);
        }
        return layer;
    }

    private static SceneObject PainFlash(Scene scene)
    {
        var layer = Layer(scene, "Pain Fade", PainOrder);
        var image = Cover(layer);
        layer.AddComponent<PainFade>().Image = image;
        return layer;
    }

    private static SceneObject LevelFadeCover(Scene scene)
    {
        var layer = Layer(scene, "Level Fade", FadeOrder);
        var image = Cover(layer);
        layer.AddComponent<LevelFade>().Image = image;
        return layer;
    }

    private static Image Cover(SceneObject layer)
    {
        var cover = layer.CreateChild("Cover");
        cover.AddComponent<RectLayout>().Stretch();
        var image = cover.AddComponent<Image>();
        image.Color = Vector4.Zero;
        image.RaycastTarget = false;
        return image;
    }
}
