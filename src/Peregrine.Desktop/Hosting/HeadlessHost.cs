using Peregrine.Desktop.Autoplay;
using Peregrine.Desktop.CommandLine;

namespace Peregrine.Desktop.Hosting;

/// <summary>Runs the game without a window: fixed frames of 1/60 s, as fast as the machine allows.</summary>
internal static class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    /// <param name="autoplay">The run that drives the game, or null for the command line's input.</param>
    public static int Run(GameSession session, Options options, StopSignal stop, IAutoplay? autoplay = null)
    {
        var world = session.World;
        world.Graphics.SetScreenSize(options.Width, options.Height);
        world.Ui.SetWindowSize(options.Width, options.Height);
        world.Scenes.LoadNow(session.StartScene);
        for (long frame = 0; options.Frames is not { } limit || frame < limit; frame++)
        {
            if (stop.IsRequested || world.Platform.IsQuitRequested)
            {
                break;
            }
            if (autoplay is null)
            {
                options.Input?.Apply((int)frame, world.Input);
            }
            else
            {
                autoplay.BeforeFrame();
            }
            world.Step(FrameSeconds);
            if (autoplay?.AfterFrame() == false)
            {
                break;
            }
        }
        return autoplay?.Finish(Console.Out) ?? ExitCodes.Success;
    }
}
