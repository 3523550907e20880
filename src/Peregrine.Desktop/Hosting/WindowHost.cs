using System.Diagnostics;
using Peregrine.Desktop.Audio;
using Peregrine.Desktop.Autoplay;
using Peregrine.Desktop.CommandLine;
using Peregrine.Desktop.Input;
using Peregrine.Desktop.Rendering;
using Peregrine.Desktop.Ui;
using Raylib_cs;


namespace Peregrine.Desktop.Hosting;

/// <summary>Runs the game in a resizable window until it is closed, the game quits, or the frame limit is reached.</summary>
internal sealed class WindowHost : IDisposable
{
    private readonly GameSession session;
    private readonly StatisticsOverlay overlay = new();
    private readonly WorldRenderer renderer;
    private readonly UiLayer ui;
    private readonly RaylibAudioBackend audio;
    private readonly InputFeed input;
    private readonly RaylibInputDevice devices = new();
    private readonly DisplayControls display;
    private readonly StartupTimeline startup;
    private readonly LoadCollection loadCollection;
    private IAutoplay? autoplay;

    public WindowHost(GameSession session, Options options, bool measuring)
    {
        this.session = session;
        startup = session.Startup;
        // Edge smoothing is the renderer's (FrameComposite), a setting the window's own samples could not follow.
        var flags = ConfigFlags.ResizableWindow;
        if (!measuring)
        {
            flags |= ConfigFlags.VSyncHint;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The fonts' glyphs are rasterised while the window opens; only their upload waits for it.
        var faces = PreparedFaces.StartForSystem();
        Raylib.SetConfigFlags(flags);
        var world = session.World;
        // The saved resolution, unless the command line gave a size for this run.
        int width = options.IsSizeGiven ? options.Width : world.Display.WindowWidth;
        int height = options.IsSizeGiven ? options.Height : world.Display.WindowHeight;
        Raylib.InitWindow(width, height, "Peregrine");
        // Escape belongs to the game (pause, back), not to the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 200);
        WindowPlacement.FitOnMonitor();
        display = new DisplayControls(world.Display, measuring);
        display.Start(world.Display, options.Fullscreen);
        startup.Mark("window");
        renderer = new WorldRenderer(session.World) { SmoothingForRun = options.Smoothing, FoldsColourEffects = options.FoldColourEffects };
        startup.Mark("renderer");
        using (var prepared = faces.GetAwaiter().GetResult())
        {
            ui = new UiLayer(world, renderer.Textures, prepared);
        }
        startup.Mark("fonts");
        audio = new RaylibAudioBackend(world.Log);
        world.Audio.Backend = audio;
        world.Audio.IsMuted = options.Mute;
        input = new InputFeed(world, devices, options.Input);
        startup.Mark("audio");
        loadCollection = new LoadCollection(world);
    }

    public WorldRenderer Renderer => renderer;

    /// <summary>For a run that steps the frames itself (the benchmark): a stop signal ends it at its next frame.</summary>
    public StopSignal? FrameStop { get; init; }

    /// <summary>The frame loop; writes the screenshot from the last frame when asked. Returns the exit code.</summary>
    /// <param name="autoplay">The run that drives the game instead of the window's devices, or null.</param>
    public int Run(Options options, StopSignal stop, IAutoplay? autoplay = null)
    {
        this.autoplay = autoplay;
        var world = session.World;
        LoadStartScene();
        long frames = 0;
        long last = Stopwatch.GetTimestamp();
        while (!Raylib.WindowShouldClose() && !stop.IsRequested && !world.Platform.IsQuitRequested)
        {
            long now = Stopwatch.GetTimestamp();
            float delta = frames == 0 || options.FixedStep ? 1f / 60f : (float)Stopwatch.GetElapsedTime(last, now).TotalSeconds;
            last = now;
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            bool isLast = options.Frames is { } limit && frames + 1 >= limit;
            FeedInput();
            if (!StepAndDraw(delta, isLast ? options.ScreenshotPath : null))
            {
                return ExitCodes.Failed;
            }
            if (frames == 0 && options.ShowStartupTime)
            {
                Console.WriteLine(startup.Describe());
            }
            overlay.Update(delta * 1000.0, renderer.Statistics, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, world.ActiveScene.Name, world.Time.TimeScale);
            frames++;
            if (isLast || autoplay?.AfterFrame() == false)
            {
                break;
            }
        }
        return autoplay?.Finish(Console.Out) ?? ExitCodes.Success;
    }

    /// <summary>Builds the scene the run starts in, the last phase of start-up before the first frame.</summary>
    public void LoadStartScene()
    {
        session.World.Scenes.LoadNow(session.StartScene);
        startup.Mark("scene");
    }

    /// <summary>The frame's input, before <see cref="StepAndDraw"/>: the window's devices, or the autoplay's hands.</summary>
    public void FeedInput()
    {
        if (autoplay is null)
        {
            input.BeginFrame();
        }
        else
        {
            autoplay.BeforeFrame();
        }
    }

    /// <summary>One frame of the world, stepped and drawn, on the input fed so far. False when a requested screenshot failed.</summary>
    public bool StepAndDraw(float delta, string? screenshotPath = null)
    {
        FrameStop?.ThrowIfRequested();
        var world = session.World;
        var frame = WindowFrame.Current;
        world.Graphics.SetScreenSize(frame.PixelWidth, frame.PixelHeight);
        ui.BeginFrame(frame);
        world.Step(delta);
        startup.Mark("step");
        WindowControls.Handle(overlay, display, world);
        display.Apply(world.Display);
        world.Audio.IsInBackground = !Raylib.IsWindowFocused();
        Raylib.BeginDrawing();
        renderer.Render();
        startup.Mark("world draw");
        ui.Draw();
        overlay.Draw();
        startup.Mark("widgets");
        renderer.Passes.Mark(FramePass.Ui);
        bool ok = true;
        if (screenshotPath is not null && ScreenshotWriter.Write(screenshotPath) is { } problem)
        {
            Console.Error.WriteLine($"Could not write the screenshot '{screenshotPath}': {problem}.");
            ok = false;
        }
        Raylib.EndDrawing();
        startup.Finish("present");
        renderer.Passes.Mark(FramePass.Swap);
        loadCollection.AfterFrame();
        return ok;
    }

    public void Dispose()
    {
        devices.Dispose();
        // GPU resources must go before the window: unloading after CloseWindow crashes.
        ui.Dispose();
        renderer.Dispose();
        session.World.Audio.Backend = null;
        audio.Dispose();
        Raylib.CloseWindow();
    }
}
