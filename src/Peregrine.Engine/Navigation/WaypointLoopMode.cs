namespace Peregrine.Engine.Navigation;

/// <summary>What a <see cref="WaypointMover"/> does on reaching the end of its path.</summary>
public enum WaypointLoopMode
{
    /// <summary>Stop at the last point.</summary>
    Once,

    /// <summary>Walk on from the last point to the first and round again.</summary>
    Loop,

    /// <summary>Turn back at either end.</summary>
    PingPong,

    /// <summary>Walk to a random other point each time; a round is as many moves as the path has points.</summary>
    Random,
}
