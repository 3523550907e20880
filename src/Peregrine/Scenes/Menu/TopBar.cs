using Peregrine.Content.Textures;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Engine.UI;
using static Peregrine.Scenes.Menu.MenuWidgets;

namespace Peregrine.Scenes.Menu;

/// <summary>The bar along the top of the full screens: a back button, the screen's title and the three balances.</summary>
internal static class TopBar
{
    private const float ChipHeight = 44f;
    private const float ChipTop = 10f;

    /// <summary>Builds the bar; returns its back button when it has one, for the caller to bind.</summary>
    public static Button? Build(MenuBuild build, SceneObject frame, string title, bool hasBack)
    {
        var bar = Box(frame, "Top Bar", 0f, 0f, MenuStyle.ReferenceWidth, MenuStyle.TopBarHeight);
        Fill(bar, MenuStyle.PanelRaised, catchesPointer: true);
        Fill(Box(bar, "Edge", 0f, MenuStyle.TopBarHeight - 3f, MenuStyle.ReferenceWidth, 3f), MenuStyle.PanelEdge);
        Button? back = null;
        float titleX = 24f;
        if (hasBack)
        {
            back = Button(bar, "Back", "< BACK", 16f, ChipTop, 124f, ChipHeight);
            titleX = 160f;
        }
        // The middle of the bar (400 to 880) is where the top banner appears; nothing of ours sits under it.
        Label(bar, "Title", title, titleX, 0f, 236f, MenuStyle.TopBarHeight, MenuStyle.Heading, MenuStyle.Text, bold: true);

        build.AddCoinLabel(Chip(bar, "Coins", 892f, 124f, build.Picture(TextureNames.CoinIcon)));
        var cash = Chip(bar, "Cash", 1024f, 150f, build.Picture(TextureNames.CashIcon), reservedRight: 40f);
        build.AddCashLabel(cash);
        var exchange = IconButton(cash.GameObject.Parent!, "Exchange", "+", 150f - 40f, 4f, 36f, ButtonStyle.Success);
        exchange.OnClick.Add(build.Menu.ExchangeWealthFunc, "Cash");
        build.AddDiamondLabel(Chip(bar, "Diamonds", 1182f, 86f, build.Picture(TextureNames.DiamondIcon)));
        return back;
    }

    /// <summary>A balance: its currency's icon and the number beside it; returns the number's label.</summary>
    private static Text Chip(SceneObject bar, string name, float x, float width, Task<Texture> icon, float reservedRight = 0f)
    {
        var chip = Box(bar, name, x, ChipTop, width, ChipHeight);
        Fill(chip, MenuStyle.Panel);
        Icon(chip, "Icon", 8f, 7f, 30f, icon);
        return Label(chip, "Value", "0", 44f, 0f, width - 54f - reservedRight, ChipHeight, MenuStyle.Body, MenuStyle.Text, bold: true);
    }
}
