namespace Peregrine.Engine.Tests.Persistence;

/// <summary>The calls a <see cref="SimulatedDisk"/> counts and can fail.</summary>
public enum DiskOperation
{
    CreateDirectory,
    Exists,
    OpenRead,
    CreateFile,
    Write,
    Sync,
    Replace,
    Move,
    Delete,
    SyncDirectory,
}
