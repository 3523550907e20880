namespace Peregrine.Desktop.Autoplay;

/// <summary>
/// A run the game drives itself (the bot, a random-input run, a soak): it gives every frame its
/// input through the touch-control layer, as a player's devices would, and watches what the frame did.
/// </summary>
internal interface IAutoplay
{
    /// <summary>Before the world steps: this frame's input.</summary>
    void BeforeFrame();

    /// <summary>After the world stepped; false once the run is over.</summary>
    bool AfterFrame();

    /// <summary>Prints the run's result lines and returns the exit code.</summary>
    int Finish(TextWriter output);
}
