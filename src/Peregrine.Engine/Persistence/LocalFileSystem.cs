namespace Peregrine.Engine.Persistence;

/// <summary>The real disk. On Linux and macOS folders it creates are 0700 and files 0600.</summary>
public sealed class LocalFileSystem : IFileSystem
{
    private const UnixFileMode OwnerOnlyFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public void CreateDirectory(string path)
    {
        string full = Path.GetFullPath(path);
        if (Directory.Exists(full))
        {
            return;
        }
        string? parent = Path.GetDirectoryName(full);
        if (parent is not null)
        {
            CreateDirectory(parent);
        }
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(full);
        }
        else
        {
            Directory.CreateDirectory(full, OwnerOnlyFolder);
        }
        // Without this a power cut can take the new folder, and the first save in it, away again.
        if (parent is not null)
        {
            SyncDirectory(parent);
        }
    }

    public bool Exists(string path) => Path.Exists(path);

    public Stream OpenRead(string path) => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);

    public IWritableFile CreateFile(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None, BufferSize = 0 };
        if (OperatingSystem.IsWindows())
        {
            return new LocalWritableFile(new FileStream(path, options));
        }
        options.UnixCreateMode = OwnerOnlyFile;
        var stream = new FileStream(path, options);
        try
        {
            // A file left over from an earlier run keeps its old mode through the truncation.
            File.SetUnixFileMode(stream.SafeFileHandle, OwnerOnlyFile);
        }
        catch
        {
            stream.Dispose();
            throw;
        }
        return new LocalWritableFile(stream);
    }

    public void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void Move(string source, string destination) => File.Move(source, destination, overwrite: false);

    public void Delete(string path) => File.Delete(path);

    public void SyncDirectory(string path) => NativeFileSync.SyncDirectory(path);
}
