using System.Runtime.InteropServices;

namespace Peregrine.Engine.Persistence;

/// <summary>
/// Opens the saved file for reading only when it is a regular file. A FIFO put in its place would
/// block the open until some writer came, and a device could feed bytes without end, so on Linux
/// and macOS the file is opened non-blocking and its type checked on the open handle before a
/// byte is read.
/// </summary>
internal static class RegularFile
{
    private const int EmptyPath = 0x1000; // AT_EMPTY_PATH: statx describes the descriptor itself
    private const uint TypeField = 0x1; // STATX_TYPE
    private const int StatxBytes = 256;
    private const int StatxModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int FolderType = 0x4000;
    private const string NotRegular = "is not a regular file";

    public static FileStream OpenRead(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        }
        var handle = UnixFile.Open(path, UnixFile.ReadOnly | UnixFile.NonBlocking);
        FileStream? stream = null;
        try
        {
            if (OperatingSystem.IsLinux() && UnixFile.WithDescriptor(handle, ProblemWithType) is { } problem)
            {
                throw new IOException($"{path} {problem}");
            }
            stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
            // Where statx is not to be had (macOS, or a sandbox that forbids it) a pipe, socket or terminal still shows: it cannot seek.
            if (!stream.CanSeek)
            {
                throw new IOException($"{path} {NotRegular}");
            }
            return stream;
        }
        catch
        {
            stream?.Dispose();
            handle.Dispose();
            throw;
        }
    }

    /// <summary>Null for a regular file or when the type cannot be had, else what is there instead.</summary>
    private static string? ProblemWithType(int descriptor)
    {
        Span<byte> status = stackalloc byte[StatxBytes];
        try
        {
            if (Statx(descriptor, "", EmptyPath, TypeField, ref MemoryMarshal.GetReference(status)) != 0)
            {
                return null;
            }
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
        int type = MemoryMarshal.Read<ushort>(status[StatxModeOffset..]) & TypeMask;
        return type == RegularType ? null : type == FolderType ? "is a folder, not a file" : NotRegular;
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int directory, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, ref byte status);
}
