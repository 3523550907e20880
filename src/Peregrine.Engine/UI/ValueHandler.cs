namespace Peregrine.Engine.UI;

/// <summary>One entry of a value-changed list: a method that takes the new value, or one that takes nothing.</summary>
internal readonly struct ValueHandler<T>
{
    private readonly Action<T>? withValue;
    private readonly Action? plain;

    public ValueHandler(Action<T> handler)
    {
        withValue = handler;
    }

    public ValueHandler(Action handler)
    {
        plain = handler;
    }

    public void Invoke(T value)
    {
        withValue?.Invoke(value);
        plain?.Invoke();
    }

    public bool Calls(Delegate handler) => Equals(withValue, handler) || Equals(plain, handler);
}
