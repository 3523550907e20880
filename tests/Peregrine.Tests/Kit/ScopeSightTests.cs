using Peregrine.Platform.Kit.View;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Tests.Kit;

public sealed class ScopeSightTests
{
    private sealed class RecordingSight : IScopeSight
    {
        public List<bool> Calls { get; } = new();

        public void SetScoped(bool scoped) => Calls.Add(scoped);
    }

    [Fact]
    public void The_sights_tell_the_scope_sight_once_as_a_rifles_scope_goes_up_and_once_as_it_comes_down()
    {
        var kit = new KitFixture().Ready();
        var sight = new RecordingSight();
        kit.Rig.Sights.ScopeSight = sight;
        kit.Select(WeaponSlots.Sniper1);

        kit.Rig.Player.zoomed = true;
        kit.Run(1f);
        kit.Rig.Player.zoomed = false;
        kit.Run(1f);

        // Comparing the whole list catches repeated calls during either second as well as a wrong
        // order.
        Assert.Equal([true, false], sight.Calls);
    }
}
