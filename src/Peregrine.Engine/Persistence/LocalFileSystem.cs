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

    public Stream OpenRead(string path) => RegularFile.OpenRead(path);

    public IWritableFile CreateFile(string path)
    {
        // CreateNew fails on anything already there, a symbolic link included, so no link is ever followed.
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None, BufferSize = 0 };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnlyFile;
        }
        return new LocalWritableFile(new FileStream(path, options));
    }

    public void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void Move(string source, string destination) => File.Move(source, destination, overwrite: false);

    public void Delete(string path) => File.Delete(path);

    public void SyncDirectory(string path) => NativeFileSync.SyncDirectory(path);
}
