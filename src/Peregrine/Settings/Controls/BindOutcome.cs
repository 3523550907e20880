namespace Peregrine.Settings.Controls;

/// <summary>What a new key did: taken, swapped with another action's (which <see cref="Other"/> names), or refused; <see cref="Message"/> says it to the player.</summary>
public readonly record struct BindOutcome(bool IsBound, string? Other, string Message)
{
    public static BindOutcome Bound() => new(true, null, "");

    public static BindOutcome Swapped(string other, string message) => new(true, other, message);

    public static BindOutcome Refused(string message) => new(false, null, message);

    public static BindOutcome Unchanged(string message) => new(false, null, message);
}
