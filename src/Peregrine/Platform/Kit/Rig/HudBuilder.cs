/*
 * Creates a new object tree for the player's screen and returns its working pieces in a PlayerHud.
 * Build runs once from top to bottom: Child gives each new object a RectLayout, and Label, Picture
 * and MenuButton add text, images or buttons to it. Offsets are measured from an anchor with y
 * growing downwards, so the anchor (1, 1) with negative offsets means up and left from the bottom
 * right corner. The buttons get no click handlers here; whoever receives the PlayerHud has to
 * attach them. Parts shown only at times are built complete and then switched off.
 */
using System.Numerics;
using Peregrine.Content.Textures;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Platform.Kit.Controls;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Platform.Kit.Overlays;

namespace Peregrine.Platform.Kit.Rig;

/// <summary>
/// Builds the player's screen: reticles, scope, the weapon and its rounds, enemies left, the
/// grenade and fire buttons, the kit's pause menu, and the notice templates.
/// </summary>
public static class HudBuilder
{
    /// <summary>
    /// The caption is not among the pieces handed back in PlayerHud, so this public name is the
    /// handle other code has for finding it.
    /// </summary>
    public const string EnemiesCaptionName = "Enemies Left Caption";

    /// <summary>
    /// Sizes both the lens and the gap between the two bars, so changing it keeps them meeting edge
    /// to edge.
    /// </summary>
    private const float ScopeSize = 720f;
    /// <summary>
    /// The middle of three layers: the marks canvas sits one below at 9, the help and the pause
    /// menu one above at 11. Keep a free number on either side when changing it.
    /// </summary>
    private const int HudSortOrder = 10;
    private const float HelpWidth = 1060f;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// A null library still gives a complete HUD: the crosshair, hitmarker and headshot badge are
    /// created with no texture, while the scope's picture is generated and does not depend on the
    /// library.
    /// </summary>
    public static PlayerHud Build(Scene scene, TextureLibrary? textures)
    {
        var canvasObject = scene.CreateObject("HUD");
        canvasObject.AddComponent<Canvas>().SortOrder = HudSortOrder;

        var scope = Child(canvasObject, "Scope").Stretch();
        // The lens stays round: a square as tall as the screen, with black bars either side.
        var lens = Child(scope.GameObject, "Lens").Place(Centre, Vector2.Zero, new Vector2(ScopeSize));
        var lensImage = lens.GameObject.AddComponent<Image>();
        lensImage.Texture = ScopeTexture.Create();
        lensImage.Color = new Vector4(0f, 0f, 0f, 1f);
        lensImage.RaycastTarget = false;
        ScopeBar(scope.GameObject, "Left Bar", new Vector2(0f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, 0.5f));
        ScopeBar(scope.GameObject, "Right Bar", new Vector2(0.5f, 0f), new Vector2(1f, 1f), new Vector2(1f, 0.5f));
        scope.GameObject.SetActive(false);

        // A layer of its own under the rest of the screen, which the scope takes away: its own
        // reticle replaces the crosshair, and its lens stays clear of notices. Its objects stay
        // active, so the notices' root is found by its tag even while the scope is up.
        var marksObject = canvasObject.CreateChild("Marks");
        var marks = marksObject.AddComponent<Canvas>();
        marks.SortOrder = HudSortOrder - 1;
        var crosshair = Picture(marksObject, "Crosshair", textures?.Get(TextureNames.Crosshair), new Vector2(48f));
        var hitmarker = Picture(marksObject, "Hitmarker", textures?.Get(TextureNames.Hitmarker), new Vector2(48f));
        // Only the image component is switched off, not its object, so showing a hit means setting
        // Enabled on the returned image rather than activating anything.
        hitmarker.Enabled = false;

        var screenRoot = Child(marksObject, "Notices").Stretch().GameObject;
        screenRoot.Tag = CharacterDamage.ScreenRootTag;

        // The offset of 90 leaves room for the number to its right: that box is 58 wide and 24
        // from the edge, so it reaches 82 in, which leaves a gap of 8.
        var enemiesCaption = Label(canvasObject, EnemiesCaptionName, new Vector2(1f, 0f), new Vector2(-90f, 20f), new Vector2(240f, 40f), TextAlignment.MiddleRight);
        enemiesCaption.Value = "ENEMIES LEFT";
        enemiesCaption.FontSize = 20f;
        enemiesCaption.Color = new Vector4(1f, 1f, 1f, 0.75f);
        var enemiesLeft = Label(canvasObject, "Enemies Left", new Vector2(1f, 0f), new Vector2(-24f, 20f), new Vector2(58f, 40f), TextAlignment.MiddleLeft);
        enemiesLeft.Bold = true;
        enemiesLeft.GameObject.Tag = CharacterDamage.TotalEnemiesTag;
        var weaponName = Label(canvasObject, "Weapon Name", new Vector2(1f, 1f), new Vector2(-24f, -64f), new Vector2(320f, 32f), TextAlignment.MiddleRight);
        // Set beside the carried rounds, whose box reaches 24 + 80 = 104 in from the right;
        // starting at 110 keeps 6 between the two numbers. Widening either box means moving this
        // one.
        var clipRounds = Label(canvasObject, "Clip Rounds", new Vector2(1f, 1f), new Vector2(-110f, -20f), new Vector2(120f, 44f), TextAlignment.MiddleRight);
        clipRounds.FontSize = 40f;
        clipRounds.Bold = true;
        var carriedRounds = Label(canvasObject, "Carried Rounds", new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(80f, 32f), TextAlignment.MiddleRight);

        var grenadeLayout = Child(canvasObject, "Grenade Button").Place(new Vector2(1f, 1f), new Vector2(-40f, -90f), new Vector2(96f, 96f));
        var grenadeImage = grenadeLayout.GameObject.AddComponent<Image>();
        grenadeImage.Color = new Vector4(0.15f, 0.2f, 0.12f, 0.75f);
        var grenadeButton = grenadeLayout.GameObject.AddComponent<Button>();
        grenadeButton.TargetGraphic = grenadeImage;
        var grenadeCount = Label(grenadeLayout.GameObject, "Grenade Count", Centre, Vector2.Zero, new Vector2(96f, 96f), TextAlignment.MiddleCenter);
        grenadeCount.Value = "G";

        var fireLayout = Child(canvasObject, "Fire Button").Place(new Vector2(1f, 1f), new Vector2(-150f, -200f), new Vector2(120f, 120f));
        var fireImage = fireLayout.GameObject.AddComponent<Image>();
        fireImage.Color = new Vector4(0.55f, 0.1f, 0.08f, 0.7f);
        var fireButton = fireLayout.GameObject.AddComponent<TouchButton>();
        fireButton.ButtonName = InputNames.Fire;
        fireButton.TargetGraphic = fireImage;
        Label(fireLayout.GameObject, "Fire Label", Centre, Vector2.Zero, new Vector2(120f, 120f), TextAlignment.MiddleCenter).Value = "FIRE";
        fireLayout.GameObject.SetActive(false);

        var killNotice = Label(canvasObject, "Kill Notice", Centre, Vector2.Zero, new Vector2(640f, 36f), TextAlignment.MiddleLeft);
        killNotice.Color = new Vector4(1f, 0.85f, 0.3f, 1f);
        killNotice.GameObject.SetActive(false);
        var badge = Picture(canvasObject, "Headshot Badge", textures?.Get(TextureNames.HeadshotBadge), new Vector2(256f, 96f));
        // Picture places everything at the centre, so the badge is moved afterwards; negative y
        // lifts it 160, clear of the kill notice, which is centred and only 36 tall. The lookup
        // cannot be null because Child adds the RectLayout.
        badge.GetComponent<RectLayout>()!.AnchoredPosition = new Vector2(0f, -160f);
        badge.GameObject.SetActive(false);

        var help = Child(canvasObject, "Help").Place(Centre, Vector2.Zero, new Vector2(HelpWidth, 380f));
        // A layer of its own, so it keeps its size whatever the HUD is scaled to.
        help.GameObject.AddComponent<Canvas>().SortOrder = HudSortOrder + 1;
        // Nearly opaque: the HUD under it must not read through its lines.
        help.GameObject.AddComponent<Image>().Color = new Vector4(0.05f, 0.06f, 0.08f, 0.96f);
        Label(help.GameObject, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(HelpWidth - 60f, 36f), TextAlignment.MiddleCenter).Value = "CONTROLS";
        // Starts at 64 because the title fills 16 to 52. The box has a fixed height of 380,
        // leaving 316 for the columns, whose height grows with the list: 24 actions make 12 lines
        // of 23.75 plus 19, or 304, which fits, but 25 make 13 lines and 327.75. A longer list
        // needs a taller box.
        var helpCard = ControlsCardLayout.Build(help.GameObject, 64f, HelpWidth - 60f, new Vector4(1f, 1f, 1f, 0.7f), Vector4.One);
        help.GameObject.SetActive(false);

        var pausePanel = Child(canvasObject, "Kit Pause Menu").Place(Centre, Vector2.Zero, new Vector2(420f, 400f));
        // A layer of its own over the screen, so the keys and the pad work its buttons alone.
        pausePanel.GameObject.AddComponent<Canvas>().SortOrder = HudSortOrder + 1;
        pausePanel.GameObject.AddComponent<Image>().Color = new Vector4(0.05f, 0.06f, 0.08f, 0.85f);
        pausePanel.GameObject.AddComponent<CursorRelease>();
        Label(pausePanel.GameObject, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(380f, 40f), TextAlignment.MiddleCenter).Value = "PAUSED";
        // Buttons are 56 tall and placed 70 apart, at -100, -30 and 40, leaving 14 between them;
        // the game type row follows at 128.
        var resume = MenuButton(pausePanel.GameObject, "Resume", "RESUME", new Vector2(0f, -100f), 300f);
        var restart = MenuButton(pausePanel.GameObject, "Restart", "RESTART", new Vector2(0f, -30f), 300f);
        var home = MenuButton(pausePanel.GameObject, "Home", "HOME", new Vector2(0f, 40f), 300f);
        Label(pausePanel.GameObject, "Game Type", Centre, new Vector2(-80f, 128f), new Vector2(140f, 56f), TextAlignment.MiddleLeft).Value = "Game type";
        var firstType = MenuButton(pausePanel.GameObject, "Game Type 1", "1", new Vector2(40f, 128f), 64f);
        var secondType = MenuButton(pausePanel.GameObject, "Game Type 2", "2", new Vector2(116f, 128f), 64f);
        resume.GameObject.AddComponent<FocusFirst>();
        resume.GameObject.AddComponent<BackButton>();
        pausePanel.GameObject.SetActive(false);

        // The arguments go by position and many neighbours share a type, such as the five menu
        // buttons or the three weapon texts, so two swapped by mistake would still compile. Keep
        // this order in step with PlayerHud's.
        return new PlayerHud(canvasObject, crosshair, hitmarker, scope.GameObject, marks, screenRoot, enemiesLeft, grenadeButton, grenadeCount,
            fireLayout.GameObject, killNotice, badge.GameObject, weaponName, clipRounds, carriedRounds,
            pausePanel.GameObject, resume, restart, home, firstType, secondType, help.GameObject, helpCard);
    }

    /// <summary>
    /// Stretches a bar over one half of the scope's width, then shortens it by half the lens, with
    /// the pivot holding it to the outer edge. On a screen 1280 wide, each half is 640 and the bar
    /// 640 - 360 = 280, just where the lens begins.
    /// </summary>
    private static void ScopeBar(SceneObject scope, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot)
    {
        var bar = Child(scope, name);
        bar.AnchorMin = anchorMin;
        bar.AnchorMax = anchorMax;
        bar.Pivot = pivot;
        bar.AnchoredPosition = Vector2.Zero;
        bar.SizeDelta = new Vector2(-ScopeSize / 2f, 0f);
        var image = bar.GameObject.AddComponent<Image>();
        image.Color = new Vector4(0f, 0f, 0f, 1f);
        image.RaycastTarget = false;
    }

    /// <summary>
    /// One image serves as both the button's background and its TargetGraphic. The caption's box
    /// takes the button's full size, so it stays centred at any width.
    /// </summary>
    private static Button MenuButton(SceneObject panel, string name, string caption, Vector2 position, float width)
    {
        var layout = Child(panel, name).Place(Centre, position, new Vector2(width, 56f));
        var image = layout.GameObject.AddComponent<Image>();
        image.Color = new Vector4(0.25f, 0.3f, 0.22f, 1f);
        var button = layout.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        Label(layout.GameObject, "Caption", Centre, Vector2.Zero, new Vector2(width, 56f), TextAlignment.MiddleCenter).Value = caption;
        return button;
    }

    private static RectLayout Child(SceneObject parent, string name) => parent.CreateChild(name).AddComponent<RectLayout>();

    /// <summary>
    /// The picture is no raycast target, so those lying over the middle of the screen do not take
    /// pointer input meant for buttons.
    /// </summary>
    private static Image Picture(SceneObject parent, string name, Engine.Rendering.Texture? texture, Vector2 size)
    {
        var layout = Child(parent, name).Place(Centre, Vector2.Zero, size);
        var image = layout.GameObject.AddComponent<Image>();
        image.Texture = texture;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Sets a size of 26 and no wrapping as defaults; callers that want another size set it on the
    /// returned text. A value too long for its box stays on one line.
    /// </summary>
    private static Text Label(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, TextAlignment alignment)
    {
        var layout = Child(parent, name).Place(anchor, position, size);
        var text = layout.GameObject.AddComponent<Text>();
        text.Alignment = alignment;
        text.FontSize = 26f;
        text.Wrap = false;
        return text;
    }
}
