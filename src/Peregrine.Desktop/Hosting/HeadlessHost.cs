using Peregrine.Desktop.CommandLine;


namespace Peregrine.Desktop.Hosting;

/// <summary>Runs the game without a window: fixed frames of 1/60 s, as fast as the machine allows.</summary>
internal static class HeadlessHost
{
    private const float FrameSeconds = 1f / 60f;

    public static int Run(GameSession session, Options options, StopSignal stop)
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
            options.Input?.Apply((int)frame, world.Input);
            world.Step(FrameSeconds);
        }
        return ExitCodes.Success;
    }
}
