namespace Peregrine.Engine.Persistence;

/// <summary>A file open for writing. <see cref="Sync"/> returns only once the data is on the disk, and throws when it is not.</summary>
public interface IWritableFile : IDisposable
{
    void Write(ReadOnlySpan<byte> data);

    void Sync();
}
