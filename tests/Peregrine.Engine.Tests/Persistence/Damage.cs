namespace Peregrine.Engine.Tests.Persistence;

/// <summary>What a power cut does to data that was written but not yet synced.</summary>
public enum Damage
{
    /// <summary>All of it reached the disk after all.</summary>
    Kept,

    /// <summary>None of it did: the file holds what was last synced.</summary>
    Dropped,

    /// <summary>The file kept its new length but the unsynced blocks read as zeros.</summary>
    ZeroFilled,

    /// <summary>Only part of it arrived.</summary>
    Truncated,

    /// <summary>The unsynced blocks hold whatever was on the disk before.</summary>
    Garbage,
}
