/*
 * Keeps one 32-bit mask per layer, where a set bit b in entry a means the pair is ignored, and Set
 * writes both entries so the order of a lookup does not matter.
 */
namespace Peregrine.Engine.Physics;

/// <summary>Which pairs of the 32 layers are switched off for contacts and trigger entries (always both ways).</summary>
internal sealed class LayerCollisionMatrix
{
    private readonly uint[] ignored = new uint[32];

    public void Set(int a, int b, bool ignore)
    {
        Check(a);
        Check(b);
        if (ignore)
        {
            ignored[a] |= 1u << b;
            ignored[b] |= 1u << a;
        }
        else
        {
            ignored[a] &= ~(1u << b);
            ignored[b] &= ~(1u << a);
        }
    }

    /// <summary>
    /// Makes no range check, unlike Get, so callers must pass layers 0 to 31.
    /// </summary>
    public bool IsIgnored(int a, int b) => (ignored[a] & (1u << b)) != 0;

    public bool Get(int a, int b)
    {
        Check(a);
        Check(b);
        return IsIgnored(a, b);
    }

    private static void Check(int layer)
    {
        // As uint a negative layer becomes huge, so one comparison rejects both ends.
        if ((uint)layer > 31)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0 to 31.");
        }
    }
}
