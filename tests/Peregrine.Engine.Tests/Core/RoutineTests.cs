/*
 * Covers coroutines that stop their host's routines, or destroy the host, from inside their own
 * body. Restarter supplies the bodies and counts in Steps how far they got; each test starts one,
 * advances the world and checks that the routine reports done with the expected count.
 */
using System.Collections;
using Peregrine.Engine.Core;

namespace Peregrine.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Restarter : Behaviour
    {
        public int Steps;
        public bool DestroyOwnObject;

        public IEnumerator StopsAllThenEnds()
        {
            Steps++;
            yield return null;
            Steps++;
            // Either branch ends the routine while its own step is still running, and the body
            // then returns normally.
            if (DestroyOwnObject)
            {
                World.DestroyImmediate(GameObject);
            }
            else
            {
                StopAllCoroutines();
            }
        }

        public IEnumerator StopsAllThenWaitsOnANestedBody()
        {
            yield return null;
            StopAllCoroutines();
            // The routine is already stopped when it yields this, so Nested must not reach its
            // first increment and Steps stays 0.
            yield return Nested();
        }

        private IEnumerator Nested()
        {
            Steps++;
            yield return null;
            Steps++;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_that_stops_its_own_host_then_ends_finishes_cleanly(bool destroyOwnObject)
    {
        var world = new World();
        var host = world.CreateObject("host").AddComponent<Restarter>();
        host.DestroyOwnObject = destroyOwnObject;
        var routine = host.StartCoroutine(host.StopsAllThenEnds());

        world.Step(1 / 60f);
        world.Step(1 / 60f);

        Assert.True(routine.IsDone);
        Assert.Equal(2, host.Steps);
    }

    [Fact]
    public void A_stopped_routine_does_not_enter_the_body_it_yields_afterwards()
    {
        var world = new World();
        var host = world.CreateObject("host").AddComponent<Restarter>();
        var routine = host.StartCoroutine(host.StopsAllThenWaitsOnANestedBody());

        world.RunFor(0.1f);

        Assert.True(routine.IsDone);
        Assert.Equal(0, host.Steps);
    }
}
