namespace Peregrine.Engine.Persistence;

/// <summary>The platform families whose data folders differ; other Unix systems follow Linux.</summary>
internal enum HostPlatform
{
    Linux,
    MacOS,
    Windows,
}
