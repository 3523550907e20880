namespace Peregrine.Desktop.Ui;

/// <summary>
/// The regular and bold faces found and rasterised, or why not, before the window is there to
/// take them (<see cref="UiFonts.Upload"/>). Disposing frees what was not uploaded.
/// </summary>
internal sealed class PreparedFaces : IDisposable
{
    private PreparedFaces(FontFiles files)
    {
        Files = files;
        string problem = "none found";
        Regular = files.Regular is { } regular ? FaceGlyphs.Rasterise(regular, out problem) : null;
        RegularProblem = problem;
        // Without a regular face the text falls back whole: the bold one would go unused.
        Bold = Regular is not null && files.Bold is { } bold ? FaceGlyphs.Rasterise(bold, out problem) : null;
        BoldProblem = problem;
    }

    public FontFiles Files { get; }

    public FaceGlyphs? Regular { get; }

    public string RegularProblem { get; }

    public FaceGlyphs? Bold { get; }

    public string BoldProblem { get; }

    /// <summary>Rasterises the faces in <paramref name="files"/> on the calling thread.</summary>
    public static PreparedFaces Of(FontFiles files) => new(files);

    /// <summary>
    /// Finds the system's faces and rasterises them on a thread of their own, so the window can
    /// open meanwhile: the thread pool is busy with the menu's content, which is wanted later.
    /// </summary>
    public static Task<PreparedFaces> StartForSystem() =>
        Task.Factory.StartNew(() => Of(FontLocator.Find()), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    public void Dispose()
    {
        Regular?.Dispose();
        Bold?.Dispose();
    }
}
