namespace Peregrine.State;

/// <summary>
/// Adds to a stored 32-bit count without wrapping: a balance read from a tampered or damaged store
/// may already sit at the limit, and one more reward must not turn it into a large debt.
/// </summary>
public static class SaturatingCount
{
    public static int Add(int count, long amount) => (int)Math.Clamp(count + amount, int.MinValue, int.MaxValue);
}
