using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Player;
using Peregrine.Scenes.Controls;
using Peregrine.Scenes.Menu;
using static Peregrine.Scenes.Mission.MissionHud;

namespace Peregrine.Scenes.Mission;

/// <summary>
/// The HUD's notices: a support item's activation, the health refill that holds the game still, and
/// where the kill notices and the head-shot badge show.
/// </summary>
internal static class HudNotices
{
    private const float ActivationSeconds = 2f;

    // The kit puts a notice 191 units left of and 14.6 above its root's middle, and stacks earlier
    // ones upwards. Shifted so, a notice is centred across the screen below the clock, clear of the
    // support items on the left and of the crosshair; the badge sits under the crosshair.
    private static readonly Vector2 NoticesOffset = new(191f, -150f);
    private static readonly Vector2 BadgeOffset = new(-191f, 250f);
    private const float NoticeWidth = 640f;

    public static void Build(SceneObject canvas, FPSPlayer player)
    {
        var activated = Anchored(canvas, "Feature Activated", TopCentre, new Vector2(0f, 74f), new Vector2(320f, 40f));
        MenuWidgets.Fill(activated, MenuStyle.Success with { W = 0.85f });
        Text(activated, "SUPPORT ACTIVATED", MenuStyle.Body, MenuStyle.Text, TextAlignment.MiddleCenter, bold: true);
        activated.AddComponent<NoticeTimeout>().Seconds = ActivationSeconds;
        activated.SetActive(false);
        player.FeatureActivated = activated;

        var refill = Anchored(canvas, "Wait To Refill", Centre, new Vector2(0f, 0f), new Vector2(520f, 120f));
        MenuWidgets.Fill(refill, MenuStyle.PanelRaised with { W = 0.92f });
        Text(Anchored(refill, "Title", TopLeft, new Vector2(0f, 14f), new Vector2(520f, 40f)), "HEALTH REFILL", MenuStyle.Heading, MenuStyle.Accent,
            TextAlignment.MiddleCenter, bold: true);
        player.WaitToRefillText = Text(Anchored(refill, "Message", TopLeft, new Vector2(0f, 60f), new Vector2(520f, 40f)), "Hold on, the medic kit is working.",
            MenuStyle.Body, MenuStyle.Text, TextAlignment.MiddleCenter);
        refill.SetActive(false);
        player.WaitToRefill = refill;
    }

    public static void PlaceKillNotices(PlayerHud hud)
    {
        hud.ScreenRoot.GetComponent<RectLayout>()!.AnchoredPosition = NoticesOffset;
        var notice = hud.KillNoticeTemplate;
        notice.Alignment = TextAlignment.MiddleCenter;
        notice.FontSize = MenuStyle.Body + 3f;
        notice.Bold = true;
        // No taller than the line the kit raises earlier notices by, so stacked notices never overlap.
        notice.GetComponent<RectLayout>()!.SizeDelta = new Vector2(NoticeWidth, notice.FontSize * 1.25f);
        hud.HeadshotBadgeTemplate.GetComponent<RectLayout>()!.AnchoredPosition = BadgeOffset;
    }
}
