/*
 * Lays out the rifle dialog and the store offer dialog, and stores in FPSPlayer's fields the
 * objects its script works with. Build makes a card for each entry of SniperSlots, lays a
 * LockCover over it last and adds a hidden Info box below, then calls StoreOffer. Clicks go
 * straight to FPSPlayer methods, with the weapon slot as argument where one is needed. Nothing
 * here reads which rifle is bought or equipped, so markers and covers stay as created until other
 * code switches them.
 */
using System.Numerics;
using Peregrine.Content.Textures;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Platform.Kit.Weapons;
using Peregrine.Player;
using Peregrine.Scenes.Controls;
using Peregrine.Scenes.Menu;
using static Peregrine.Scenes.Menu.MenuWidgets;

namespace Peregrine.Scenes.Mission;

/// <summary>
/// The mission's weapon panel: a card per sniper slot, marked while equipped, with its equip button
/// and, while that rifle is not bought, a cover that offers the store; the equipped slot's figures
/// below; and play. The store offer that covered slots and used-up items open.
/// </summary>
internal static class WeaponPanelBuilder
{
    private const float Width = 760f;
    private const float Height = 560f;
    private const float CardWidth = 216f;
    private const float CardHeight = 210f;
    private const float Gap = 20f;
    /// <summary>
    /// The order sets both the cards' places from left to right and the index into UnEquipeButtons.
    /// The row is sized for three: a fourth card would make the left margin (760 - 864 - 60) / 2 =
    /// -82, outside the dialog.
    /// </summary>
    private static readonly int[] SniperSlots = [WeaponSlots.Sniper1, WeaponSlots.Sniper2, WeaponSlots.Sniper3];
    private static readonly Vector4 Marked = new(0.25f, 0.78f, 0.35f, 1f);
    // Opaque: the card's own name, kind and EQUIP button must not show through as ghosts.
    private static readonly Vector4 LockedCover = new(0.08f, 0.10f, 0.13f, 1f);

    public static void Build(SceneObject ui, PlayerRig<FPSPlayer> rig, TextureLibrary? textures)
    {
        var player = rig.Player;
        var card = Dialog(ui, "VaultPanel", "CHOOSE YOUR RIFLE", "", Width, Height, out var panel);
        player.VaultPanel = panel;
        int slots = rig.Inventory.WeaponList.Length;
        // These two arrays are indexed by weapon slot, so they are as long as the inventory's
        // list, which must reach past the highest sniper slot. Entries of other slots stay null.
        // UnEquipeButtons is indexed by card position instead, so slot and i must not be swapped.
        player.WeaponsSelectors = new SceneObject?[slots];
        player.WeaponsInfo = new SceneObject?[slots];
        player.UnEquipeButtons = new SceneObject?[SniperSlots.Length];
        // Centres the row: (760 - 3 * 216 - 2 * 20) / 2 = 36, so the cards start at 36, 272 and
        // 508 and the last ends at 724.
        float left = (Width - SniperSlots.Length * CardWidth - (SniperSlots.Length - 1) * Gap) / 2f;
        for (int i = 0; i < SniperSlots.Length; i++)
        {
            int slot = SniperSlots[i];
            // The catalog may hold null entries, so every slot listed in SniperSlots needs a
            // definition or the next line throws.
            var definition = WeaponCatalog.Slots[slot]!;
            var slotCard = Card(card, definition.Identifier, left + i * (CardWidth + Gap), 84f, CardWidth, CardHeight);
            var marker = Box(slotCard, "Equipped", 0f, 0f, CardWidth, 6f);
            Fill(marker, Marked);
            player.WeaponsSelectors[slot] = marker;
            Label(slotCard, "Name", definition.DisplayName, 18f, 18f, CardWidth - 36f, 36f, MenuStyle.Heading, MenuStyle.Text, bold: true);
            Label(slotCard, "Kind", "SNIPER RIFLE", 18f, 58f, CardWidth - 36f, 26f, MenuStyle.Small, MenuStyle.Accent, bold: true);
            Button(slotCard, "Equip", "EQUIP", 18f, CardHeight - 74f, CardWidth - 36f, 56f, ButtonStyle.Secondary).OnClick.Add(player.EquipedWeaponsFunc, slot);
            // Made after the card's other contents so that it lies over them. It takes the
            // pointer, which keeps clicks from the EQUIP button while it is shown.
            player.UnEquipeButtons[i] = LockCover(slotCard, definition.DisplayName, player, slot, textures);
            player.WeaponsInfo[slot] = Info(card, definition);
        }
        Label(card, "Hint", "The equipped rifle is marked green; it is the one in your hands when you play.", 48f, 314f, Width - 96f, 30f,
            MenuStyle.Small, MenuStyle.TextDim, TextAlignment.MiddleCenter);
        var buttons = DialogButtons(card, Width, Height, ("BACK", ButtonStyle.Secondary), ("PLAY", ButtonStyle.Primary));
        buttons[0].OnClick.Add(player.VaultBackFunc);
        buttons[1].OnClick.Add(player.VaultPlayFunc, "VaultPanelPlay");
        Navigation(buttons[1], buttons[0]);
        StoreOffer(ui, player);
    }

    /// <summary>The figures of one slot, shown while that slot is equipped.</summary>
    private static SceneObject Info(SceneObject card, WeaponDefinition definition)
    {
        // The boxes of all the rifles share this one place under the cards, so no more than one
        // should be active at a time.
        var info = Box(card, definition.Identifier + " Info", 48f, 354f, Width - 96f, 90f);
        Fill(info, MenuStyle.Panel);
        // Invariant formatting keeps the decimal point in the fire interval whatever the system's
        // language.
        string figures = FormattableString.Invariant(
            $"Damage {definition.Damage}     Clip {definition.ClipSize}     Rounds {definition.Ammo}     A shot every {definition.FireInterval} s");
        Label(info, "Figures", figures, 20f, 0f, Width - 136f, 90f, MenuStyle.Body, MenuStyle.Text, TextAlignment.MiddleCenter);
        // Starts hidden; the caller keeps it in WeaponsInfo under its slot so that it can be shown
        // later.
        info.SetActive(false);
        return info;
    }

    /// <summary>
    /// Covers the whole card and is itself the button: a click anywhere on it passes the slot to
    /// UnEquipedWeaponsFunc. The name is repeated at the same place as on the card, because the
    /// opaque face hides the card's own.
    /// </summary>
    private static SceneObject LockCover(SceneObject slotCard, string name, FPSPlayer player, int slot, TextureLibrary? textures)
    {
        var cover = Stretch(slotCard, "Locked");
        var face = Fill(cover, LockedCover, catchesPointer: true);
        Label(cover, "Name", name, 18f, 18f, CardWidth - 36f, 36f, MenuStyle.Heading, MenuStyle.TextDim, bold: true);
        // Without a texture library only the icon is left out; the cover still blocks and still
        // responds to clicks.
        if (textures is not null)
        {
            Icon(cover, "Lock", (CardWidth - 48f) / 2f, 70f, 48f, textures.Get(TextureNames.LockIcon));
        }
        Label(cover, "Caption", "BUY IN THE STORE", 0f, 136f, CardWidth, 40f, MenuStyle.Small, MenuStyle.Text, TextAlignment.MiddleCenter, bold: true);
        MakeButton(cover, face).OnClick.Add(player.UnEquipedWeaponsFunc, slot);
        return cover;
    }

    /// <summary>A small card over the game: what is missing is sold in the menu's store.</summary>
    private static void StoreOffer(SceneObject ui, FPSPlayer player)
    {
        const float OfferWidth = 560f;
        const float OfferHeight = 280f;
        var card = Dialog(ui, "UnEquipedPanel", "GET IT IN THE STORE",
            "This is not in your kit: a rifle not bought yet, or a support item used up. Rifles and supplies are sold for coins in the store.", OfferWidth, OfferHeight, out var panel);
        // The message is too long for one line of this card. The label is looked up by name, so
        // the dialog must have a child called "Message" with a Text, or this throws.
        card.FindChild("Message")!.GetComponent<Text>()!.Wrap = true;
        player.UnEquipedPanel = panel;
        var buttons = DialogButtons(card, OfferWidth, OfferHeight, ("BACK", ButtonStyle.Secondary), ("TO THE STORE", ButtonStyle.Primary));
        buttons[0].OnClick.Add(player.UnEquipedPanelVaultPanelBackFunc);
        Navigation(buttons[0], buttons[0]);
        buttons[1].OnClick.Add(player.UnEquipedPanelVaultPanelPlayFunc);
    }
}
