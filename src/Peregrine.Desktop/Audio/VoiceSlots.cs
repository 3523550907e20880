namespace Peregrine.Desktop.Audio;

/// <summary>
/// Which voice plays on which of a clip's sounds. Slots open one at a time up to the capacity, so
/// a clip that never overlaps keeps a single sound; when every slot is busy, the voice that
/// started longest ago gives its slot up.
/// </summary>
internal sealed class VoiceSlots
{
    private const int Free = 0;

    private readonly int[] owners;
    private readonly long[] startOrder;
    private long starts;

    public VoiceSlots(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        owners = new int[capacity];
        startOrder = new long[capacity];
    }

    /// <summary>Slots opened so far; each is one sound of the clip.</summary>
    public int Opened { get; private set; }

    /// <summary>A slot for <paramref name="voice"/> (a positive number); <paramref name="evicted"/> is the voice it took the slot from, or 0.</summary>
    public int Acquire(int voice, out int evicted)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(voice, 1);
        int slot = -1;
        for (int i = 0; i < Opened; i++)
        {
            if (owners[i] == Free)
            {
                slot = i;
                break;
            }
        }
        if (slot < 0 && Opened < owners.Length)
        {
            slot = Opened++;
        }
        if (slot < 0)
        {
            slot = 0;
            for (int i = 1; i < Opened; i++)
            {
                if (startOrder[i] < startOrder[slot])
                {
                    slot = i;
                }
            }
        }
        evicted = owners[slot];
        owners[slot] = voice;
        startOrder[slot] = ++starts;
        return slot;
    }

    /// <summary>Frees the slot if <paramref name="voice"/> still holds it; false when another voice took it over.</summary>
    public bool Release(int slot, int voice)
    {
        if ((uint)slot >= (uint)Opened || owners[slot] != voice)
        {
            return false;
        }
        owners[slot] = Free;
        return true;
    }

    public int OwnerOf(int slot) => (uint)slot < (uint)Opened ? owners[slot] : Free;
}
