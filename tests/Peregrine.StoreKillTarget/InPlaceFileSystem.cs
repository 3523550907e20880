using Peregrine.Engine.Persistence;

namespace Peregrine.StoreKillTarget;

/// <summary>
/// The control: a naive writer that truncates the saved file and rewrites it in place, in small
/// pieces, without a temporary file or a sync. A kill in the middle leaves it torn, which the
/// kill test must notice.
/// </summary>
public sealed class InPlaceFileSystem : IFileSystem
{
    private const int PieceBytes = 512;

    private readonly LocalFileSystem disk = new();
    private readonly Dictionary<string, byte[]> pending = new(StringComparer.Ordinal);

    public void CreateDirectory(string path) => disk.CreateDirectory(path);

    public bool Exists(string path) => disk.Exists(path);

    public Stream OpenRead(string path) => disk.OpenRead(path);

    public IWritableFile CreateFile(string path) => new PendingFile(bytes => pending[path] = bytes);

    public void Replace(string source, string destination)
    {
        byte[] bytes = pending[source];
        pending.Remove(source);
        using var stream = new FileStream(destination, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        for (int at = 0; at < bytes.Length; at += PieceBytes)
        {
            stream.Write(bytes, at, Math.Min(PieceBytes, bytes.Length - at));
        }
    }

    public void Move(string source, string destination) => disk.Move(source, destination);

    public void Delete(string path) => pending.Remove(path);

    public void SyncDirectory(string path)
    {
    }

    private sealed class PendingFile(Action<byte[]> close) : IWritableFile
    {
        private readonly MemoryStream content = new();

        public void Write(ReadOnlySpan<byte> data) => content.Write(data);

        public void Sync()
        {
        }

        public void Dispose() => close(content.ToArray());
    }
}
