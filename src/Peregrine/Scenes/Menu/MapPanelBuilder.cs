/*
 * Builds the mission map screen and gives the controller the objects it switches as missions are
 * unlocked and selected. Build lays out the map card, the legend and the mission card, while Pins
 * makes one pin per mission with its lock, button and marker and stores them in arrays on the
 * controller. Everything that depends on progress starts hidden or with placeholder text, because
 * no saved state is read here. It has to run before MenuBuild.Finish, which collects the screen
 * and the mission label registered here.
 */
using System.Numerics;
using Peregrine.Content.Textures;
using Peregrine.Content.Textures.Pictures;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Engine.UI;
using Peregrine.Menu;
using static Peregrine.Scenes.Menu.MenuWidgets;

namespace Peregrine.Scenes.Menu;

/// <summary>
/// The mission map: twenty pins over the city, each with its lock, its button once unlocked and
/// the breathing marker of the selected mission; beside it the objective and the attack button.
/// </summary>
internal static class MapPanelBuilder
{
    private const float PinSize = 44f;
    private const float MarkerMargin = 12f;
    /// <summary>
    /// The map's size also sets the map card, the legend's position and the scale of the pin
    /// positions, so changing it moves all of them together; the mission card at x 920 is placed by
    /// hand and has to be moved separately.
    /// </summary>
    private const float MapWidth = 860f;
    private const float MapHeight = 484f;

    public static void Build(MenuBuild build)
    {
        var menu = build.Menu;
        var panel = Panel(build.Ui, "LevelManagerPanel");
        build.AddScreen(panel);
        menu.LevelManagerPanel = panel;
        Fill(Stretch(panel, "Background"), MenuStyle.Backdrop, catchesPointer: true);
        var frame = Frame(panel);
        var back = TopBar.Build(build, frame, "MISSION MAP", hasBack: true)!;
        back.OnClick.Add(menu.BackFunc, "LevelManagerBack");

        // The card is 884 by 542; with the map placed at 12, 46 that leaves 12 units at the left,
        // right and bottom, and the strip above for the hint.
        var mapCard = Card(frame, "Map Card", 24f, 80f, MapWidth + 24f, MapHeight + 58f);
        Label(mapCard, "Hint", "Click a mission to read its orders, then PLAY on it or ATTACK to start.", 16f, 8f, MapWidth, 32f, MenuStyle.Small, MenuStyle.TextDim);
        // Over the hint, for a moment after a locked pin is clicked.
        var lockedNotice = Box(mapCard, "Locked Notice", 8f, 6f, MapWidth + 8f, 36f);
        Fill(lockedNotice, MenuStyle.Danger);
        menu.LockedMissionText = Label(lockedNotice, "Caption", "", 8f, 0f, MapWidth - 8f, 36f, MenuStyle.Small, MenuStyle.Text, bold: true);
        lockedNotice.SetActive(false);
        menu.LockedMissionNotice = lockedNotice;
        var map = Box(mapCard, "City Map", 12f, 46f, MapWidth, MapHeight);
        Fill(map, Vector4.One).ShowWhenMade(build.Picture(TextureNames.CityMap));
        // One picture task serves every pin and the legend, so the lock is requested once.
        var lockIcon = build.Picture(TextureNames.LockIcon);
        Pins(menu, map, lockIcon);
        Legend(frame, lockIcon);

        var side = Card(frame, "Mission Card", 920f, 80f, 336f, 620f);
        Label(side, "Caption", "SELECTED MISSION", 20f, 16f, 296f, 24f, MenuStyle.Small, MenuStyle.TextDim, bold: true);
        // The array is indexed by mission number, like the button and marker lists, so a mission
        // number picks its text without an offset.
        menu.ObjectiveTextArray = build.Objectives;
        menu.ObjectiveText = Label(side, "Objective", "", 20f, 48f, 296f, 250f, MenuStyle.Body, MenuStyle.Text, TextAlignment.UpperLeft);
        var badge = Box(side, "Campaign Complete", 20f, 306f, 296f, 46f);
        Fill(badge, MenuStyle.Success);
        Label(badge, "Caption", "CAMPAIGN COMPLETE", 0f, 0f, 296f, 46f, MenuStyle.Body, MenuStyle.Text, TextAlignment.MiddleCenter, bold: true);
        // Hidden until the controller, which holds the badge from the next line on, switches it
        // on.
        badge.SetActive(false);
        menu.CampaignCompleteBadge = badge;
        Label(side, "Unlocked Caption", "MISSIONS UNLOCKED", 20f, 368f, 296f, 24f, MenuStyle.Small, MenuStyle.TextDim, bold: true);
        build.AddMissionLabel(Label(side, "Unlocked", "1", 20f, 392f, 34f, 40f, MenuStyle.Heading, MenuStyle.Text, TextAlignment.MiddleRight, bold: true));
        Label(side, "Unlocked Total", "/ " + MenuCatalog.MissionCount, 60f, 392f, 120f, 40f, MenuStyle.Heading, MenuStyle.TextDim, bold: true);
        // Weapons, Settings and Attack share one handler and differ only in the string they pass,
        // so a changed string here must be matched in LevelManagerFunc.
        Button(side, "Weapons", "WEAPONS", 20f, 448f, 142f, 52f).OnClick.Add(menu.LevelManagerFunc, "WeaponStorePanel");
        Button(side, "Settings", "SETTINGS", 174f, 448f, 142f, 52f).OnClick.Add(menu.LevelManagerFunc, "SettingPanel");
        var attack = Button(side, "Attack", "ATTACK", 20f, 520f, 296f, 76f, ButtonStyle.Primary, 32f);
        attack.OnClick.Add(menu.LevelManagerFunc, "Attack");
        // Attack takes the first focus, and the second argument is the button that Escape and B
        // press.
        Navigation(attack, back);
    }

    /// <summary>
    /// Fills three parallel lists, one pin at a time, and assigns them to the controller only when
    /// they are complete.
    /// </summary>
    private static void Pins(MainMenue menu, SceneObject map, Task<Texture> lockIcon)
    {
        int count = MenuCatalog.MissionCount;
        // Buttons and markers are indexed by mission number and have one extra entry, but locks
        // start at zero: mission 1 uses buttons[1], markers[1] and locks[0], and mission 20 uses
        // buttons[20] and locks[19].
        var buttons = new SceneObject[count + 1];
        var markers = new SceneObject[count + 1];
        var locks = new SceneObject[count];
        // Entry 0 of the lists indexed by mission number stands for no mission.
        buttons[0] = Hidden(map, "No Mission Button");
        markers[0] = Hidden(map, "No Mission Marker");
        for (int k = 1; k <= count; k++)
        {
            var pin = map.CreateChild("Mission " + k);
            // Marker positions are fractions of the picture, scaled to the map: (0.5, 0.5) becomes
            // (430, 242). The list must hold at least one position per mission, or the index runs
            // past its end.
            var spot = CityMapPicture.MissionMarkers[k - 1] * new Vector2(MapWidth, MapHeight);
            // The centred pivot puts the middle of the pin on the spot, so changing PinSize does
            // not shift the pins off their places.
            pin.AddComponent<RectLayout>().Place(Vector2.Zero, spot, new Vector2(PinSize), new Vector2(0.5f, 0.5f));
            // A locked pin answers a click with what opens it; the mission's own button covers it once unlocked.
            MakeButton(pin, Fill(pin, MenuStyle.LockGrey, catchesPointer: true)).OnClick.Add(menu.LockedMissionFunc, k);
            Label(pin, "Number", k.ToString(), 0f, 0f, PinSize, PinSize, MenuStyle.Body, MenuStyle.TextDim, TextAlignment.MiddleCenter, bold: true);

            // Stretched over the whole pin with the same number on it, so showing it turns the pin
            // from grey to accent and takes over the clicks.
            var button = Stretch(pin, "Button");
            var face = Fill(button, MenuStyle.Accent, catchesPointer: true);
            Label(button, "Number", k.ToString(), 0f, 0f, PinSize, PinSize, MenuStyle.Body, MenuStyle.TextOnAccent, TextAlignment.MiddleCenter, bold: true);
            // The mission number is passed as an argument, not captured in a lambda; a lambda over
            // this loop variable would see its final value for every pin.
            MakeButton(button, face).OnClick.Add(menu.MissionsFunc, k);
            button.SetActive(false);
            buttons[k] = button;

            // Placed at 22, 20 with a size of 28, the lock hangs over the pin's lower right corner
            // by 6 and 4 units, leaving most of the number visible.
            locks[k - 1] = Icon(pin, "Lock", PinSize - 22f, PinSize - 24f, 28f, lockIcon).GameObject;
            markers[k] = Marker(menu, pin, k);
        }
        menu.LevelsButton = buttons;
        menu.LevelsAnimationImg = markers;
        menu.LevelLocks = locks;
    }

    /// <summary>A frame around the pin that breathes, with a "PLAY" tag above it that starts the mission.</summary>
    private static SceneObject Marker(MainMenue menu, SceneObject pin, int mission)
    {
        var marker = pin.CreateChild("Marker");
        // The negative inset pushes the frame outside the pin: 44 + 2 * 12 gives a square of 68.
        marker.AddComponent<RectLayout>().Stretch(-MarkerMargin);
        // Top, bottom, left and right bars follow in that order. Each is anchored along one side
        // with its pivot on that side, so its thickness of 4 grows inwards.
        Edge(marker, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 4f), new Vector2(0.5f, 0f));
        Edge(marker, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, 4f), new Vector2(0.5f, 1f));
        Edge(marker, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(4f, 0f), new Vector2(0f, 0.5f));
        Edge(marker, new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(4f, 0f), new Vector2(1f, 0.5f));
        var tag = marker.CreateChild("Play");
        // The tag's bottom centre sits 6 units above the marker's top edge. As a child of the
        // marker it appears and disappears with it, so only a pin whose marker is shown offers
        // PLAY.
        tag.AddComponent<RectLayout>().Place(new Vector2(0.5f, 0f), new Vector2(0f, -6f), new Vector2(76f, 28f), new Vector2(0.5f, 1f));
        var face = Fill(tag, MenuStyle.Text, catchesPointer: true);
        Label(tag, "Caption", "PLAY >", 0f, 0f, 76f, 28f, MenuStyle.Small, MenuStyle.TextOnAccent, TextAlignment.MiddleCenter, bold: true);
        MakeButton(tag, face).OnClick.Add(menu.LevelsFunc, mission);
        marker.AddComponent<PulseMarker>();
        marker.SetActive(false);
        return marker;
    }

    /// <summary>
    /// A zero in size keeps the bar as long as the side its anchors span, so the frame follows the
    /// marker's size without lengths of its own.
    /// </summary>
    private static void Edge(SceneObject marker, Vector2 anchorMin, Vector2 anchorMax, Vector2 size, Vector2 pivot)
    {
        var edge = marker.CreateChild("Edge");
        var layout = edge.AddComponent<RectLayout>();
        layout.AnchorMin = anchorMin;
        layout.AnchorMax = anchorMax;
        layout.Pivot = pivot;
        layout.SizeDelta = size;
        Fill(edge, MenuStyle.Text);
    }

    /// <summary>What the pins mean, under the map.</summary>
    private static void Legend(SceneObject frame, Task<Texture> lockIcon)
    {
        // The top works out at 80 + 484 + 70 = 634, which is 12 below the map card's lower edge at
        // 622.
        var legend = Box(frame, "Legend", 24f, 80f + MapHeight + 70f, MapWidth + 24f, 40f);
        Fill(Box(legend, "Open", 16f, 8f, 24f, 24f), MenuStyle.Accent);
        Label(legend, "Open Caption", "Unlocked", 50f, 0f, 160f, 40f, MenuStyle.Small, MenuStyle.TextDim);
        Fill(Box(legend, "Closed", 220f, 8f, 24f, 24f), MenuStyle.LockGrey);
        Icon(legend, "Closed Lock", 232f, 14f, 18f, lockIcon);
        Label(legend, "Closed Caption", "Locked: win the mission before it", 262f, 0f, 320f, 40f, MenuStyle.Small, MenuStyle.TextDim);
        // The sample frame is drawn from four bars 3 thick; the bottom and right ones start at 25
        // so that they end flush with the 28-unit box.
        var selected = Box(legend, "Selected", 600f, 6f, 28f, 28f);
        Fill(Box(selected, "Top", 0f, 0f, 28f, 3f), MenuStyle.Text);
        Fill(Box(selected, "Bottom", 0f, 25f, 28f, 3f), MenuStyle.Text);
        Fill(Box(selected, "Left", 0f, 0f, 3f, 28f), MenuStyle.Text);
        Fill(Box(selected, "Right", 25f, 0f, 3f, 28f), MenuStyle.Text);
        Label(legend, "Selected Caption", "Selected", 638f, 0f, 200f, 40f, MenuStyle.Small, MenuStyle.TextDim);
    }

    /// <summary>
    /// An empty, inactive object rather than null lets code that switches list entries by mission
    /// number handle entry 0 like the others, with nothing to see.
    /// </summary>
    private static SceneObject Hidden(SceneObject parent, string name)
    {
        var placeholder = parent.CreateChild(name);
        placeholder.SetActive(false);
        return placeholder;
    }
}
