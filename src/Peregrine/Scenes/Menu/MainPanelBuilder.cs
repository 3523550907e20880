/*
 * Lays out the menu's opening screen as a left column of buttons and a right column of reward rows
 * and promotions. Build makes the panel and wires its buttons to the controller, then Rewards and
 * RewardRow fill in the two countdown scripts the caller passes. The top bar and the mission label
 * register with the shared MenuBuild, so this has to run before MenuBuild.Finish turns the
 * collected lists into arrays.
 */
using System.Numerics;
using Peregrine.Ads;
using Peregrine.Content.Textures;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Engine.UI;
using Peregrine.Menu;
using static Peregrine.Scenes.Menu.MenuWidgets;

namespace Peregrine.Scenes.Menu;

/// <summary>The first screen: title, progress, the main buttons, the reward timers and the promotions.</summary>
internal static class MainPanelBuilder
{
    private const float ColumnX = 80f;
    private const float ColumnWidth = 360f;
    private static readonly Vector4 CityShade = new(0.16f, 0.18f, 0.22f, 1f);

    public static void Build(MenuBuild build, RewardFreeCoinsTime freeCoins, RewardsTime cashBonus)
    {
        var menu = build.Menu;
        var panel = Panel(build.Ui, "MainPanel", isShown: true);
        // AddScreen reads the panel's Canvas without a null check, so it needs an object that
        // already has one, as Panel returns.
        build.AddScreen(panel);
        Fill(Stretch(panel, "Background"), MenuStyle.Backdrop, catchesPointer: true);
        // The city the missions are in, dimmed far back behind the buttons.
        Fill(Stretch(panel, "City"), CityShade).ShowWhenMade(build.Picture(TextureNames.CityMap));
        var frame = Frame(panel);
        TopBar.Build(build, frame, "", hasBack: false);

        Label(frame, "Title", "PEREGRINE", ColumnX, 104f, 640f, 76f, 68f, MenuStyle.Accent, bold: true);
        Label(frame, "Tagline", "Twenty missions. One city. Clear the streets.", ColumnX, 180f, 640f, 32f, MenuStyle.Body, MenuStyle.TextDim);
        Label(frame, "Unlocked Caption", "MISSIONS UNLOCKED", ColumnX, 228f, 300f, 24f, MenuStyle.Small, MenuStyle.TextDim, bold: true);
        // The "1" is only the starting text: the label joins the list that Finish hands over as
        // CurrentMissionText, beside the one on the mission map. Right-aligned in a box ending at
        // x 114, it keeps one or two digits next to the "/" that starts at 120.
        build.AddMissionLabel(Label(frame, "Unlocked", "1", ColumnX, 252f, 34f, 40f, MenuStyle.Heading, MenuStyle.Text, TextAlignment.MiddleRight, bold: true));
        Label(frame, "Unlocked Total", "/ " + MenuCatalog.MissionCount, ColumnX + 40f, 252f, 120f, 40f, MenuStyle.Heading, MenuStyle.TextDim, bold: true);

        var play = Button(frame, "Play", "PLAY", ColumnX, 310f, ColumnWidth, 76f, ButtonStyle.Primary, 32f);
        play.OnClick.Add(menu.PlayFunc, "MainPanelPlay");
        Navigation(first: play);
        Button(frame, "Store", "STORE", ColumnX, 402f, ColumnWidth, 60f).OnClick.Add(menu.WeaponsStoreFunc, "MainPanel");
        Button(frame, "Settings", "SETTINGS", ColumnX, 476f, ColumnWidth, 60f).OnClick.Add(menu.SettingPanelFunc, "MainPanel");
        // Two buttons and a 12-unit gap share the column: (360 - 12) / 2 = 174 each, so the second
        // starts at 80 + 174 + 12 = 266 and ends at 440, level with the full-width buttons.
        float half = (ColumnWidth - 12f) / 2f;
        Button(frame, "Rate Us", "RATE US", ColumnX, 550f, half, 52f).OnClick.Add(menu.RateUsFunc);
        Button(frame, "More Games", "MORE GAMES", ColumnX + half + 12f, 550f, half, 52f).OnClick.Add(menu.MoreGamesFunc);
        Button(frame, "Quit", "QUIT", ColumnX, 618f, ColumnWidth, 52f, ButtonStyle.Danger).OnClick.Add(menu.QuiteFunc, 2);

        Rewards(build, frame, freeCoins, cashBonus);
        menu.CompanyAd = PromotionCard.Build(build, frame, 760f, 318f);
        // The ads' promotion panel, with its turning buttons, fills the gap between the two columns.
        AdsSceneParts.AddToMenu(build.Scene, frame, new Vector2(468f, 318f));
    }

    /// <summary>
    /// Both rows are 60 high, so the offsets 56 and 126 leave 10 between them and 16 below the
    /// second in the 202-high card.
    /// </summary>
    private static void Rewards(MenuBuild build, SceneObject frame, RewardFreeCoinsTime freeCoins, RewardsTime cashBonus)
    {
        var card = Card(frame, "Rewards", 760f, 96f, 480f, 202f);
        Label(card, "Heading", "REWARDS", 24f, 14f, 300f, 32f, MenuStyle.Body, MenuStyle.TextDim, bold: true);
        RewardRow(card, "Free Coins", "Free coins", "+" + MenuCatalog.FreeCoinsReward + " coins", 56f, build.Picture(TextureNames.CoinIcon), freeCoins);
        RewardRow(card, "Cash Bonus", "Cash bonus", "+" + MenuCatalog.CashReward + " cash", 126f, build.Picture(TextureNames.CashIcon), cashBonus);
    }

    /// <summary>
    /// Gives one countdown script the three things it works with: the timer text, the display
    /// around it and the claim button. Each script needs its own row, since a second call with the
    /// same one would overwrite these references.
    /// </summary>
    private static void RewardRow(SceneObject card, string name, string title, string amount, float y, Task<Texture> icon, RewardCountdown countdown)
    {
        var row = Box(card, name, 16f, y, 448f, 60f);
        Fill(row, MenuStyle.PanelRaised);
        Icon(row, "Icon", 10f, 14f, 32f, icon);
        Label(row, "Title", title, 50f, 6f, 200f, 26f, MenuStyle.Body, MenuStyle.Text, bold: true);
        Label(row, "Amount", amount, 50f, 32f, 200f, 22f, MenuStyle.Small, MenuStyle.TextDim);
        var display = Box(row, "Countdown", 236f, 0f, 200f, 60f);
        Label(display, "Caption", "ready in", 0f, 0f, 80f, 60f, MenuStyle.Small, MenuStyle.TextDim, TextAlignment.MiddleRight);
        countdown.timer = Label(display, "Timer", "00:0:00", 88f, 0f, 112f, 60f, MenuStyle.Heading, MenuStyle.Text, TextAlignment.MiddleCenter, bold: true);
        countdown.CountdownDisplay = display;
        var claim = Button(row, "Claim", "CLAIM", 300f, 8f, 140f, 44f, ButtonStyle.Success);
        claim.OnClick.Add(countdown.ClaimRewardFunc);
        // The button spans 300 to 440 and the countdown box 236 to 436, so they overlap; starting
        // with the button hidden leaves the countdown readable until the claim is due.
        claim.GameObject.SetActive(false);
        countdown.ClaimButton = claim.GameObject;
    }
}
