namespace Peregrine.Engine.Persistence;

/// <summary>
/// The file operations the preference store needs, so tests can inject faults and power cuts.
/// Failures are reported as <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.
/// </summary>
public interface IFileSystem
{
    /// <summary>Creates the folder and any missing parents, owner-only where the platform has modes; nothing if it exists.</summary>
    void CreateDirectory(string path);

    bool Exists(string path);

    /// <summary>
    /// Opens a regular file to read; throws <see cref="FileNotFoundException"/> or <see cref="DirectoryNotFoundException"/>
    /// when it is absent, and <see cref="IOException"/> without blocking when something else (a folder, a FIFO, a device) is there.
    /// </summary>
    Stream OpenRead(string path);

    /// <summary>
    /// Creates a new file for writing, readable by its owner only where the platform has modes; fails when anything,
    /// a symbolic link included, is already at the path.
    /// </summary>
    IWritableFile CreateFile(string path);

    /// <summary>Renames <paramref name="source"/> over <paramref name="destination"/> in one step.</summary>
    void Replace(string source, string destination);

    /// <summary>Renames <paramref name="source"/> to <paramref name="destination"/>, failing if that exists.</summary>
    void Move(string source, string destination);

    /// <summary>Deletes a file; nothing if it is absent.</summary>
    void Delete(string path);

    /// <summary>Makes the folder's entries (creations, renames) durable.</summary>
    void SyncDirectory(string path);
}
