namespace Peregrine.Engine.Persistence;

/// <summary>A file on the local disk, written without buffering and synced with a checked native call.</summary>
internal sealed class LocalWritableFile : IWritableFile
{
    private readonly FileStream stream;

    public LocalWritableFile(FileStream stream)
    {
        this.stream = stream;
    }

    public void Write(ReadOnlySpan<byte> data) => stream.Write(data);

    public void Sync() => NativeFileSync.Sync(stream.SafeFileHandle);

    public void Dispose() => stream.Dispose();
}
