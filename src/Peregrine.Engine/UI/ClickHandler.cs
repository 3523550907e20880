/*
 * Holds one click action in whichever of three delegate fields its constructor filled, leaving the
 * others null, so Invoke can try all three and reach just that one. ButtonClickEvent stores these
 * entries and calls them.
 */
namespace Peregrine.Engine.UI;

/// <summary>One entry of a button's click list: a method with no argument, or with its fixed string or integer.</summary>
internal readonly struct ClickHandler
{
    private readonly Action? plain;
    private readonly Action<string>? withString;
    private readonly Action<int>? withInt;
    private readonly string stringArgument;
    private readonly int intArgument;

    public ClickHandler(Action handler)
    {
        plain = handler;
        stringArgument = "";
    }

    public ClickHandler(Action<string> handler, string argument)
    {
        withString = handler;
        stringArgument = argument;
    }

    public ClickHandler(Action<int> handler, int argument)
    {
        withInt = handler;
        intArgument = argument;
        stringArgument = "";
    }

    public void Invoke()
    {
        plain?.Invoke();
        withString?.Invoke(stringArgument);
        withInt?.Invoke(intArgument);
    }

    /// <summary>
    /// Delegates compare by target and method, so a newly made delegate for the same method
    /// matches; the fixed argument plays no part.
    /// </summary>
    public bool Calls(Delegate handler) => Equals(plain, handler) || Equals(withString, handler) || Equals(withInt, handler);
}
