using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Engine.UI;
using static Peregrine.Scenes.Menu.MenuWidgets;

namespace Peregrine.Scenes.Menu;

/// <summary>
/// The store: its top bar, the three tabs and the way to the vault, then one page per tab. The
/// left of the sniper and weapons pages is a see-through stage where the 3D weapon turns.
/// </summary>
internal static class StorePanelBuilder
{
    public const float StageX = 24f;
    public const float StageY = 136f;
    public const float StageWidth = 740f;
    public const float StageHeight = 430f;
    public const float CardX = 784f;
    public const float CardY = 136f;
    public const float CardWidth = 472f;
    public const float CardHeight = 560f;

    private const float TabY = 76f;
    private const float TabWidth = 220f;
    private const float TabHeight = 48f;

    private static readonly (string Caption, string Argument)[] Tabs =
    [
        ("SNIPER RIFLES", "Snipers"),
        ("WEAPONS", "Weapons"),
        ("SUPPLIES", "Supplies"),
    ];

    public static void Build(MenuBuild build, MenuStage stage)
    {
        var menu = build.Menu;
        var panel = Panel(build.Ui, "StorePanel");
        build.AddScreen(panel);
        menu.StorePanel = panel;
        // No background: the camera's clear colour is the store's, so the stage shows the turntable.
        var frame = Frame(panel);
        var back = TopBar.Build(build, frame, "STORE", hasBack: true)!;
        back.OnClick.Add(menu.WeaponsStoreFunc, "Back");
        Navigation(back: back);
        for (int i = 0; i < Tabs.Length; i++)
        {
            Button(frame, Tabs[i].Argument + " Tab", Tabs[i].Caption, TabX(i), TabY, TabWidth, TabHeight).OnClick.Add(menu.StoreTabFunc, Tabs[i].Argument);
        }
        Button(frame, "Vault", "MY WEAPONS", CardX + CardWidth - TabWidth, TabY, TabWidth, TabHeight).OnClick.Add(menu.VaultFunc);

        SniperPageBuilder.Build(build, Page(frame, "Sniper Page", 0), stage);
        WeaponsPageBuilder.Build(build, Page(frame, "Weapons Page", 1), stage);
        menu.SuppliesPage = SuppliesPageBuilder.Build(build, Page(frame, "Supplies Page", 2));
    }

    /// <summary>The border of the stage, the name over it and its price; returns the name and price labels.</summary>
    public static (Text Name, Text Price) Stage(SceneObject page, Task<Texture> coin)
    {
        const float Edge = 3f;
        var border = Box(page, "Stage", StageX, StageY, StageWidth, StageHeight);
        Fill(Box(border, "Top", 0f, 0f, StageWidth, Edge), MenuStyle.PanelEdge);
        Fill(Box(border, "Bottom", 0f, StageHeight - Edge, StageWidth, Edge), MenuStyle.PanelEdge);
        Fill(Box(border, "Left", 0f, 0f, Edge, StageHeight), MenuStyle.PanelEdge);
        Fill(Box(border, "Right", StageWidth - Edge, 0f, Edge, StageHeight), MenuStyle.PanelEdge);
        var name = Label(page, "Name", "", StageX + 24f, StageY + 16f, 420f, 44f, MenuStyle.Title - 8f, MenuStyle.Text, bold: true);
        Icon(page, "Coin", StageX + 22f, StageY + 66f, 32f, coin);
        var price = Label(page, "Price", "", StageX + 58f, StageY + 62f, 300f, 40f, MenuStyle.Heading, MenuStyle.Coin, bold: true);
        return (name, price);
    }

    /// <summary>A badge in the stage's top-right corner, <paramref name="row"/> rows down.</summary>
    public static SceneObject Badge(SceneObject page, string name, string caption, int row, System.Numerics.Vector4 color)
    {
        var badge = Box(page, name, StageX + StageWidth - 164f, StageY + 16f + row * 48f, 140f, 40f);
        Fill(badge, color);
        Label(badge, "Caption", caption, 0f, 0f, 140f, 40f, MenuStyle.Body, MenuStyle.Text, TextAlignment.MiddleCenter, bold: true);
        return badge;
    }

    /// <summary>The arrows at the stage's sides.</summary>
    public static (Button Previous, Button Next) Arrows(SceneObject page)
    {
        const float Size = 60f;
        float y = StageY + (StageHeight - Size) / 2f;
        return (IconButton(page, "Previous", "<", StageX + 16f, y, Size), IconButton(page, "Next", ">", StageX + StageWidth - Size - 16f, y, Size));
    }

    /// <summary>The place of the main button under the stage.</summary>
    public static Button StageButton(SceneObject page, string name, string caption, ButtonStyle style)
    {
        const float Width = 320f;
        return Button(page, name, caption, StageX + (StageWidth - Width) / 2f, StageY + StageHeight + 22f, Width, 68f, style, 28f);
    }

    /// <summary>A line under the stage button, seen only while no stage button stands over it.</summary>
    public static void StageNote(SceneObject page, string text) =>
        Label(page, "Stage Note", text, StageX, StageY + StageHeight + 22f, StageWidth, 68f, MenuStyle.Body, MenuStyle.TextDim, TextAlignment.MiddleCenter);

    private static SceneObject Page(SceneObject frame, string name, int tab)
    {
        var page = Stretch(frame, name);
        // The tab this page belongs to is underlined while the page shows.
        Fill(Box(page, "Selected Tab", TabX(tab), TabY + TabHeight, TabWidth, 4f), MenuStyle.Accent);
        return page;
    }

    private static float TabX(int tab) => StageX + tab * (TabWidth + 12f);
}
