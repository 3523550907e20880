using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Platform.Kit.Controls;
using Peregrine.Player;
using Peregrine.Scenes.Menu;
using Peregrine.State;
using static Peregrine.Scenes.Mission.MissionHud;

namespace Peregrine.Scenes.Mission;

/// <summary>
/// The six support items down the left edge of the screen, each a button with its key and its
/// count; the strikes' buttons start hidden when their count is used up.
/// </summary>
internal static class SupportBarBuilder
{
    public const string ObjectName = "Support";
    public const int StartingAirStrikes = 1;
    public const int StartingHeliStrikes = 1;
    public const int StartingExtraTime = 1;
    public const int StartingArmour = 2;
    public const int StartingAmmo = 2;

    private const float Width = 212f;
    private const float Height = 44f;
    private const float Gap = 8f;
    private const float CountWidth = 30f;

    public static void Build(SceneObject canvas, FPSPlayer player, int medicalKits)
    {
        player.AirStrikeCounter = StartingAirStrikes;
        player.HeliStrikeCounter = StartingHeliStrikes;
        player.ExtraTimeCounter = StartingExtraTime;
        player.BodyArmourShieldCounter = StartingArmour;
        player.AmmoCounter = StartingAmmo;
        // Under the coins rather than centred on the edge, so a larger HUD grows it down and away from them.
        var bar = Anchored(canvas, ObjectName, TopLeft, new Vector2(20f, 112f), new Vector2(Width, 6f * Height + 5f * Gap));
        float y = 0f;
        var jet = Item(bar, "Air Strike", "AIR STRIKE", InputNames.AirStrike, player.AirStrikeCounter, ref y, out player.AirStrikeText);
        jet.OnClick.Add(player.AirSupportFunc, FPSPlayer.JetSupport);
        player.AirStrikeButton = jet.GameObject;
        var heli = Item(bar, "Helicopter Strike", "GUNSHIP", InputNames.HelicopterStrike, player.HeliStrikeCounter, ref y, out player.HeliStrikeText);
        heli.OnClick.Add(player.AirSupportFunc, FPSPlayer.HeliSupport);
        player.HeliStrikeButton = heli.GameObject;
        Item(bar, "Health Refill", "MEDIC KIT", InputNames.HealthRefill, medicalKits, ref y, out player.PlayerHealthCounterText).OnClick.Add(player.PlayerHealthRefillFunc);
        Item(bar, "Extra Time", "EXTRA TIME", InputNames.ExtraTime, player.ExtraTimeCounter, ref y, out player.ExtraTimeCounterText).OnClick.Add(player.ExtraTimeFunc);
        Item(bar, "Body Armour", "ARMOUR", InputNames.BodyArmour, player.BodyArmourShieldCounter, ref y, out player.BodyArmourShieldCounterText).OnClick.Add(player.BodyArmourShieldFunc);
        Item(bar, "Ammo", "AMMO", InputNames.AmmoRefill, player.AmmoCounter, ref y, out player.AmmoCounterText).OnClick.Add(player.AmmoFunc);
        // The routine never checks a strike's count: a hidden button is the only limit.
        jet.GameObject.SetActive(player.AirStrikeCounter > 0);
        heli.GameObject.SetActive(player.HeliStrikeCounter > 0);
    }

    /// <summary>The medical kits the player has, as the refill button shows them at the start.</summary>
    public static int MedicalKits(Scene scene) => scene.World.Preferences.GetInt(PrefKeys.MedicalKit, PrefDefaults.MedicalKit);

    private static Button Item(SceneObject bar, string name, string caption, string input, int count, ref float y, out Text? countLabel)
    {
        var (button, captionLabel) = KeyButton(bar, name, caption, input, TopLeft, new Vector2(0f, y), new Vector2(Width, Height));
        captionLabel.GetComponent<RectLayout>()!.SizeDelta -= new Vector2(CountWidth, 0f);
        countLabel = Text(Anchored(button.GameObject, "Count", TopRight, new Vector2(-8f, 0f), new Vector2(CountWidth, Height)),
            Platform.Kit.Overlays.NumberStrings.Of(count), MenuStyle.Body, MenuStyle.Accent, TextAlignment.MiddleRight, bold: true);
        y += Height + Gap;
        return button;
    }
}
