using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Input;
using Peregrine.Engine.UI;
using Peregrine.Platform.Kit.Overlays;
using Peregrine.Settings.Controls;

namespace Peregrine.Settings.Pages;

/// <summary>
/// The key list of the controls page: a row per action with a button per slot. Pressing a slot
/// listens for the next key or mouse button; Escape (or the pad's B) cancels and Delete clears
/// the slot. A key taken from another action swaps with it, and both rows stand out until the
/// next change; the status line says what happened. An action left with no key shows in red.
/// </summary>
public sealed class KeyBindingPage : Behaviour
{
    public const string EmptySlot = "-";
    private const string Waiting = "press a key";

    public KeyRow[] Rows = [];

    /// <summary>The line that says what the last key did.</summary>
    public Text? Status;

    public Vector4 TextColor = Vector4.One;
    public Vector4 ChangedColor = Vector4.One;
    public Vector4 MissingColor = Vector4.One;

    [RuntimeState] private KeyRow? listeningRow;
    [RuntimeState] private int listeningSlot;
    [RuntimeState] private string? changedOther;
    [RuntimeState] private string? changedOwn;

    /// <summary>A slot's button: the next key pressed goes there.</summary>
    public void Listen(KeyRow row, int slot)
    {
        listeningRow = row;
        listeningSlot = slot;
        World.Input.ListenForBinding();
        Say($"Press the key or mouse button for {row.Caption}. Esc cancels, Delete clears.");
        ShowKeys();
    }

    /// <summary>The page's defaults button: every action back on its default keys.</summary>
    public void ResetKeys()
    {
        StopListening();
        ControlBindings.ResetAll(World);
        SettingsApplier.Apply(World);
        changedOwn = changedOther = null;
        Say("Every action is back on its default keys.");
        ShowKeys();
    }

    protected override void OnEnable()
    {
        changedOwn = changedOther = null;
        Say("");
        ShowKeys();
    }

    protected override void OnDisable() => StopListening();

    protected override void Update()
    {
        if (listeningRow is not { } row || !World.Input.TryTakeHeard(out var heard))
        {
            return;
        }
        listeningRow = null;
        if (heard == InputSource.Of(Key.Escape) || heard == InputSource.Of(GamepadButton.FaceRight))
        {
            Say("");
        }
        else if (heard == InputSource.Of(Key.Delete))
        {
            ControlBindings.Clear(World, row.Name, listeningSlot);
            Mark(row.Name, null);
            Say($"{row.Caption} has one key fewer.");
        }
        else
        {
            var outcome = ControlBindings.Bind(World, row.Name, listeningSlot, heard);
            if (outcome.IsBound)
            {
                Mark(row.Name, outcome.Other);
            }
            Say(outcome.Message.Length > 0 ? outcome.Message + "." : $"{row.Caption}: {KeyNames.NameOf(heard)}.");
        }
        // The key captions about the screen follow.
        SettingsApplier.Apply(World);
        ShowKeys();
    }

    private void StopListening()
    {
        if (listeningRow is not null)
        {
            listeningRow = null;
            World.Input.StopListening();
        }
    }

    private void Mark(string own, string? other)
    {
        changedOwn = own;
        changedOther = other;
    }

    private void Say(string message)
    {
        if (Status is not null)
        {
            Status.Value = message;
        }
    }

    /// <summary>Every slot's caption from the live bindings; the rows of the last change stand out, a row with no key is red.</summary>
    private void ShowKeys()
    {
        foreach (var row in Rows)
        {
            var slots = ControlBindings.SlotsOf(World, row.Name);
            bool hasKey = false;
            for (int i = 0; i < row.SlotCaptions.Length && i < slots.Length; i++)
            {
                bool isWaiting = row == listeningRow && i == listeningSlot;
                hasKey |= slots[i] is not null;
                row.SlotCaptions[i].Value = isWaiting ? Waiting : slots[i] is { } source ? KeyNames.NameOf(source, isShort: true) ?? EmptySlot : EmptySlot;
            }
            if (row.Label is not null)
            {
                bool isChanged = row.Name == changedOwn || row.Name == changedOther;
                row.Label.Color = !hasKey ? MissingColor : isChanged ? ChangedColor : TextColor;
            }
        }
    }
}
