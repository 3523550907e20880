/*
 * Holds UTC time at the instant passed in; timers and timestamps still run.
 */
namespace Peregrine.Engine.Tests.Persistence;

internal sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;
}
