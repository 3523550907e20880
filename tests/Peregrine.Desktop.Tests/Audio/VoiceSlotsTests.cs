/*
 * Checks how VoiceSlots gives numbered slots to voices: a freed slot is reused before a new one
 * opens, a full table evicts its longest-running voice, and only a slot's current owner can
 * release it.
 */
using Peregrine.Desktop.Audio;

namespace Peregrine.Desktop.Tests.Audio;

public class VoiceSlotsTests
{
    [Fact]
    public void Slots_open_only_as_voices_overlap_and_freed_ones_are_reused_first()
    {
        var slots = new VoiceSlots(4);

        Assert.Equal(0, slots.Acquire(1, out _));
        Assert.True(slots.Release(0, 1));
        Assert.Equal(0, slots.Acquire(2, out _));
        Assert.Equal(1, slots.Acquire(3, out int evicted));

        // Zero means that nobody was evicted, which is why the voices here are numbered from 1.
        Assert.Equal(0, evicted);
        Assert.Equal(2, slots.Opened);
    }

    [Fact]
    public void When_every_slot_is_busy_the_voice_that_started_first_gives_its_slot_up()
    {
        var slots = new VoiceSlots(3);
        for (int voice = 1; voice <= 3; voice++)
        {
            slots.Acquire(voice, out _);
        }
        slots.Release(0, 1);
        slots.Acquire(4, out _); // reuses slot 0: now slot 1 (voice 2) is the oldest

        int slot = slots.Acquire(5, out int evicted);

        Assert.Equal((1, 2), (slot, evicted));
        Assert.Equal(5, slots.OwnerOf(1));
    }

    [Fact]
    public void A_voice_that_lost_its_slot_cannot_free_it_from_under_the_new_owner()
    {
        var slots = new VoiceSlots(1);
        slots.Acquire(1, out _);
        slots.Acquire(2, out _);

        Assert.False(slots.Release(0, 1));
        Assert.Equal(2, slots.OwnerOf(0));
        // Slot 5 does not exist in a table of one; Release answers false instead of throwing.
        Assert.False(slots.Release(5, 2));
    }
}
