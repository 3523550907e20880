/*
 * Raises hunger and thirst over time and turns a full count into repeated health loss. The frame
 * update calls AppetiteStep once for each, and its flag picks which fields, interval and readout
 * are used. Timed growth and outside changes through UpdateHunger and UpdateThirst both pass
 * through AddAppetite, which clamps the count, refreshes the readout and restarts the growth
 * interval. The damage check runs after growth, so it sees the count just updated.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Overlays;

namespace Peregrine.Player;

/// <summary>Hunger and thirst: both count up to their maximum, and a player at the maximum starves or parches.</summary>
public sealed partial class FPSPlayer
{
    /// <summary>
    /// Both thresholds serve thirst as well as hunger, and both are inclusive: 65 keeps the
    /// readout's own colour, 66 to 85 is yellow, 86 and up is red.
    /// </summary>
    private const float HungerYellow = 65f;
    private const float HungerRed = 85f;

    /// <summary>Warning colours of the vitals readouts.</summary>
    public static readonly Vector4 Red = new(1f, 0f, 0f, 1f);
    public static readonly Vector4 Yellow = new(1f, 0.92f, 0.016f, 1f);

    public bool usePlayerHunger;
    public bool usePlayerThirst;
    public float maxHungerPoints = 100f;
    public float hungerInterval = 7f;
    public float hungerPoints;
    public float starveInterval = 3f;
    /// <summary>
    /// Negative because it goes to HealPlayer as the amount to add; a positive value would heal the
    /// starving player.
    /// </summary>
    public float starveDmgAmt = -5f;
    public float maxThirstPoints = 100f;
    public float thirstInterval = 7f;
    public float thirstPoints;
    public float thirstDmgInterval = 3f;
    public float thirstDmgAmt = -5f;
    [RuntimeState] public float lastHungerTime;
    [RuntimeState] public float lastStarveTime;
    [RuntimeState] public float lastThirstTime;
    [RuntimeState] public float lastThirstDmgTime;

    public SceneObject? hungerGuiObj;
    public SceneObject? thirstGuiObj;
    [RuntimeState] public SceneObject? hungerGuiObjInstance;
    [RuntimeState] public SceneObject? thirstGuiObjInstance;
    [RuntimeState] public VitalsReadout? HungerReadout;
    [RuntimeState] public VitalsReadout[] HungerReadouts = [];
    [RuntimeState] public VitalsReadout? ThirstReadout;
    [RuntimeState] public VitalsReadout[] ThirstReadouts = [];

    /// <summary>Adds to hunger, within 0 and the maximum; the dead do not hunger.</summary>
    public void UpdateHunger(float hungerAmt) => AddAppetite(isThirst: false, hungerAmt);

    /// <summary>Adds to thirst, within 0 and the maximum; the dead do not thirst.</summary>
    public void UpdateThirst(float thirstAmt) => AddAppetite(isThirst: true, thirstAmt);

    private void AddAppetite(bool isThirst, float amount)
    {
        if (hitPoints < 1f)
        {
            return;
        }
        // A ref to the chosen field, so the assignment below changes the field itself and not a
        // copy.
        ref float points = ref isThirst ? ref thirstPoints : ref hungerPoints;
        points = MathF.Max(0f, MathF.Min(isThirst ? maxThirstPoints : maxHungerPoints, points + amount));
        if (isThirst)
        {
            ShowAppetite(ThirstReadout, ThirstReadouts, points);
            // Any change restarts the interval, not only timed growth: a drink taken 6 s into a 7
            // s interval puts the next point off by another 7 s.
            lastThirstTime = Now;
        }
        else
        {
            ShowAppetite(HungerReadout, HungerReadouts, points);
            lastHungerTime = Now;
        }
    }

    /// <summary>
    /// Frame step: hunger (or thirst) grows each interval; at its maximum the player loses health
    /// each damage interval. A starving player dies through the death message, a parched one at once.
    /// </summary>
    private void AppetiteStep(bool isThirst)
    {
        var readout = isThirst ? thirstGuiObjInstance : hungerGuiObjInstance;
        if (!(isThirst ? usePlayerThirst : usePlayerHunger))
        {
            readout?.SetActive(false);
            return;
        }
        readout?.SetActive(true);
        if (Now > (isThirst ? lastThirstTime + thirstInterval : lastHungerTime + hungerInterval))
        {
            AddAppetite(isThirst, 1f);
        }
        // Kept as a ref so that the stamp at the end of the damage branch lands in the right
        // field.
        ref float lastDamageTime = ref isThirst ? ref lastThirstDmgTime : ref lastStarveTime;
        // Exact equality works on floats here because the clamp in AddAppetite returns the maximum
        // itself once the sum reaches it.
        bool isAtMaximum = isThirst ? thirstPoints == maxThirstPoints : hungerPoints == maxHungerPoints;
        // Reaching the maximum does not restart this clock, so the first damage can fall in that
        // same frame; later ones wait out the interval.
        if (isAtMaximum && Now > lastDamageTime + (isThirst ? thirstDmgInterval : starveInterval) && hitPoints > 0f)
        {
            HealPlayer(isThirst ? thirstDmgAmt : starveDmgAmt, true);
            FlashPain(PainColor, painTexture);
            if (hitPoints < 1f)
            {
                if (isThirst)
                {
                    Die();
                }
                else
                {
                    GameObject.SendMessage(DieMessage);
                }
            }
            timeLastDamaged = lastDamageTime = Now;
        }
    }

    private static void ShowAppetite(VitalsReadout? readout, VitalsReadout[] readouts, float points)
    {
        if (readout is null)
        {
            return;
        }
        readout.Value = points;
        if (readouts.Length > 1)
        {
            readouts[1].Value = points;
        }
        if (readout.Label is { } text)
        {
            text.Color = points <= HungerYellow ? readout.TextColor : points <= HungerRed ? Yellow : Red;
        }
    }
}
