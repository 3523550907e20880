/*
 * Builds the vault screen: a grid of weapon cards in the order of MenuCatalog.StoreWeapons, with a
 * way back and a way to the map. Build places the cards, and WeaponCard makes each one together
 * with the cover that hides it while locked. The card, equip button and cover of a weapon go into
 * three arrays at the same index, and that index is also what the buttons pass to the controller.
 * Reordering the catalogue therefore changes which number each button reports.
 */
using System.Numerics;
using Peregrine.Content.Textures;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Engine.UI;
using Peregrine.Menu;
using static Peregrine.Scenes.Menu.MenuWidgets;

namespace Peregrine.Scenes.Menu;

/// <summary>The vault: a card per store weapon with its equip button, covered by a locked notice until the weapon is bought.</summary>
internal static class VaultPanelBuilder
{
    private const float CardWidth = 290f;
    private const float CardHeight = 246f;
    private const float Gap = 18f;
    /// <summary>
    /// The alpha of 1 makes the cover opaque, so the card's own name and equip button do not show
    /// through it.
    /// </summary>
    private static readonly Vector4 LockedCover = new(0.08f, 0.10f, 0.13f, 1f);

    public static void Build(MenuBuild build)
    {
        var menu = build.Menu;
        var panel = Panel(build.Ui, "VaultPanel");
        build.AddScreen(panel);
        menu.VaultPanel = panel;
        Fill(Stretch(panel, "Background"), MenuStyle.Backdrop, catchesPointer: true);
        var frame = Frame(panel);
        var back = TopBar.Build(build, frame, "MY WEAPONS", hasBack: true)!;
        back.OnClick.Add(menu.BackFunc, "VaultPanelBack");

        var weapons = MenuCatalog.StoreWeapons;
        var cards = new SceneObject[weapons.Length];
        var equip = new SceneObject[weapons.Length];
        var locked = new SceneObject[weapons.Length];
        for (int i = 0; i < weapons.Length; i++)
        {
            // Four cards to a row: i = 5 gives row 1 and column 1, so x = 24 + 308 = 332 and y =
            // 84 + 264 = 348.
            int row = i / 4;
            int column = i % 4;
            float x = 24f + column * (CardWidth + Gap);
            float y = 84f + row * (CardHeight + Gap);
            (cards[i], equip[i], locked[i]) = WeaponCard(menu, frame, weapons[i], i, x, y, build.Picture(TextureNames.LockIcon), build.Picture(TextureNames.Metal));
        }
        menu.AllWeapons = cards;
        menu.EquipeButtons = equip;
        // Despite the name, these are the locked covers, not buttons that take a weapon off.
        menu.UnEquipeButtons = locked;

        // The hint stands in row 1, column 3, which is the place of index 7, so an eighth weapon's
        // card would land on it.
        Label(frame, "Hint", "The equipped weapon is marked green.", 24f + 3f * (CardWidth + Gap), 84f + CardHeight + Gap, CardWidth, 90f,
            MenuStyle.Small, MenuStyle.TextDim, TextAlignment.UpperLeft);
        var play = Button(frame, "Play", "TO THE MAP", 1256f - CardWidth, 630f, CardWidth, 64f, ButtonStyle.Primary, 26f);
        play.OnClick.Add(menu.PlayFunc, "VaultPanelPlay");
        Navigation(play, back);
    }

    private static (SceneObject Card, SceneObject Equip, SceneObject Locked) WeaponCard(MainMenue menu, SceneObject frame, StoreWeaponEntry weapon, int slot, float x, float y, Task<Texture> lockIcon, Task<Texture> steel)
    {
        var card = Card(frame, weapon.Id, x, y, CardWidth, CardHeight);
        Label(card, "Name", weapon.Id, 20f, 14f, CardWidth - 40f, 36f, MenuStyle.Heading, MenuStyle.Text, bold: true);
        var about = Box(card, "About", 20f, 60f, CardWidth - 40f, 96f);
        Fill(about, MenuStyle.PanelRaised);
        Label(about, "Kind", weapon.Kind, 16f, 8f, CardWidth - 72f, 30f, MenuStyle.Body, MenuStyle.Accent, bold: true);
        // Statistics holds range in X, damage in Y and fire rate in Z, so the text below reads
        // them out of order on purpose.
        var figures = weapon.Statistics;
        Label(about, "Figures", "Damage " + figures.Y + "   Range " + figures.X + "\nFire rate " + figures.Z,
            16f, 40f, CardWidth - 72f, 52f, MenuStyle.Small, MenuStyle.TextDim, TextAlignment.UpperLeft);

        var equip = Box(card, "Equip", 20f, 172f, CardWidth - 40f, 56f);
        // A steel face: the controller tints it white for idle and green for equipped.
        var face = Fill(equip, Vector4.One, catchesPointer: true);
        // The texture arrives through a task, so the face exists before the steel does. White as
        // the starting colour leaves the steel untinted.
        face.ShowWhenMade(steel);
        Label(equip, "Caption", "EQUIP", 0f, 0f, CardWidth - 40f, 56f, MenuStyle.ButtonText, MenuStyle.TextOnAccent, TextAlignment.MiddleCenter, bold: true);
        MakeButton(equip, face).OnClick.Add(menu.EquipedWeaponsFunc, slot);

        // Made after the equip button and stretched over the whole card, so that while it is
        // active it takes the presses instead of EQUIP.
        var locked = Stretch(card, "Locked");
        var cover = Fill(locked, LockedCover, catchesPointer: true);
        // Repeats the card's name in the same place, because the opaque cover hides the first one.
        Label(locked, "Name", weapon.Id, 20f, 14f, CardWidth - 40f, 36f, MenuStyle.Heading, MenuStyle.TextDim, bold: true);
        Icon(locked, "Lock", (CardWidth - 56f) / 2f, 62f, 56f, lockIcon);
        Label(locked, "Caption", "LOCKED - BUY IN STORE", 0f, 124f, CardWidth, 40f, MenuStyle.Body, MenuStyle.Text, TextAlignment.MiddleCenter, bold: true);
        // A locked card still answers a press, but through its own handler and with the same slot
        // number as its equip button.
        MakeButton(locked, cover).OnClick.Add(menu.UnEquipedWeaponsFunc, slot);
        return (card, equip, locked);
    }
}
