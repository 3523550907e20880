namespace Peregrine.Engine.Platform;

/// <summary>The desktop family the game runs on, which decides how an address reaches the browser.</summary>
public enum HostOs
{
    Linux,
    MacOs,
    Windows,
}
