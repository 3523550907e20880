namespace Peregrine.Platform.Kit.Controls;

/// <summary>A script beside the kit's input that can hold the input back, as the player script does while the map restarts.</summary>
public interface IInputGate
{
    bool IsInputSuspended { get; }
}
