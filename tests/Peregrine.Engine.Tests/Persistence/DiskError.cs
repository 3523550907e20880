/*
 * Chooses which exception a SimulatedDisk fault throws: PermissionDenied gives
 * UnauthorizedAccessException, the others IOException.
 */
namespace Peregrine.Engine.Tests.Persistence;

public enum DiskError
{
    DiskFull,
    InputOutput,
    PermissionDenied,
}
