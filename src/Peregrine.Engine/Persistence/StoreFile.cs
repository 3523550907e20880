using System.Globalization;
using System.Security;
using Peregrine.Engine.Core;

namespace Peregrine.Engine.Persistence;

/// <summary>
/// The store's file in its folder: loads it, moves a damaged one aside, and saves atomically (a
/// temporary file in the same folder, written, synced, renamed over the old one, then the folder
/// synced), so a crash at any moment leaves either the old or the new file, never a torn one.
/// </summary>
internal sealed class StoreFile
{
    public const string FileName = "preferences.dat";
    public const string TemporarySuffix = ".tmp";
    public const string DamagedSuffix = ".damaged-";

    /// <summary>Files above this are refused unread; saves that would pass it fail, so nothing is written that could not be read back.</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    private const string LogPrefix = "Preferences: ";

    private readonly string folder;
    private readonly string path;
    private readonly string temporaryPath;
    private readonly DebugLog log;
    private readonly IFileSystem fileSystem;
    private readonly TimeProvider clock;
    private byte[] buffer = [];
    private bool isFolderReady;
    private bool lastSaveFailed;

    public StoreFile(string folder, DebugLog log, IFileSystem fileSystem, TimeProvider clock)
    {
        this.folder = folder;
        path = Path.Combine(folder, FileName);
        temporaryPath = path + TemporarySuffix;
        this.log = log;
        this.fileSystem = fileSystem;
        this.clock = clock;
    }

    /// <summary>
    /// Set when the file on disk could not be read or moved aside: it may still hold the player's
    /// progress, so it is never overwritten while the game runs.
    /// </summary>
    public bool IsWriteBlocked { get; private set; }

    public void Load(Dictionary<string, PreferenceValue> into)
    {
        try
        {
            fileSystem.CreateDirectory(folder);
            isFolderReady = true;
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            FailSave($"progress cannot be saved: the data folder {folder} cannot be created ({e.Message}).");
            return;
        }

        byte[]? bytes;
        try
        {
            bytes = ReadCapped();
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            BlockWrites($"cannot read {path} ({e.Message}); starting from defaults and leaving the file as it is, so progress will not be saved until the game restarts.");
            return;
        }

        string? problem = bytes is null ? $"it is larger than {MaxFileBytes} bytes" : null;
        if (bytes is not null && !StoreFileFormat.TryDecode(bytes, into, out problem))
        {
            into.Clear();
        }
        if (problem is not null)
        {
            MoveAside(problem);
        }
    }

    /// <summary>Writes every value durably; false, with one log line per run of failures, when that did not happen.</summary>
    public bool Save(Dictionary<string, PreferenceValue> values)
    {
        if (IsWriteBlocked)
        {
            return false;
        }
        long size = StoreFileFormat.MeasureBytes(values);
        if (size > MaxFileBytes)
        {
            return FailSave($"could not save progress: it takes {size} bytes, more than the {MaxFileBytes} a saved file may hold; keeping it in memory.");
        }
        if (buffer.Length < size)
        {
            buffer = new byte[Math.Min(Math.Max(size, 2L * buffer.Length), MaxFileBytes)];
        }
        var encoded = buffer.AsSpan(0, (int)size);
        StoreFileFormat.Encode(values, encoded);
        try
        {
            if (!isFolderReady)
            {
                fileSystem.CreateDirectory(folder);
                isFolderReady = true;
            }
            // A leftover from a killed run, or whatever was put there, goes first: the file is always made afresh.
            fileSystem.Delete(temporaryPath);
            using (var temporary = fileSystem.CreateFile(temporaryPath))
            {
                temporary.Write(encoded);
                temporary.Sync();
            }
            fileSystem.Replace(temporaryPath, path);
            fileSystem.SyncDirectory(folder);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            DeleteTemporary();
            return FailSave($"could not save progress to {path} ({e.Message}); keeping it in memory and trying again at the next save.");
        }
        lastSaveFailed = false;
        return true;
    }

    private static bool IsFileSystemError(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or SecurityException;

    /// <summary>Reads the whole file, or gives null when it is over the cap, without reading more than the cap.</summary>
    private byte[]? ReadCapped()
    {
        using var stream = fileSystem.OpenRead(path);
        if (stream.CanSeek && stream.Length > MaxFileBytes)
        {
            return null;
        }
        // The spare byte shows a file that is longer than it said, or grew while being read.
        var bytes = new byte[(stream.CanSeek ? (int)stream.Length : 4096) + 1];
        int length = 0;
        int read;
        while ((read = stream.Read(bytes, length, bytes.Length - length)) > 0)
        {
            length += read;
            if (length == bytes.Length)
            {
                if (length > MaxFileBytes)
                {
                    return null;
                }
                Array.Resize(ref bytes, (int)Math.Min(2L * bytes.Length, MaxFileBytes + 1L));
            }
        }
        return bytes[..length];
    }

    private void MoveAside(string problem)
    {
        string aside = DamagedName();
        try
        {
            fileSystem.Move(path, aside);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            BlockWrites($"{path} is damaged ({problem}) and could not be moved aside ({e.Message}); starting from defaults and leaving the file as it is, so progress will not be saved until the game restarts.");
            return;
        }
        log.Write($"{LogPrefix}{path} is damaged ({problem}); kept it as {aside} and started from defaults.");
    }

    private string DamagedName()
    {
        string stamp = clock.GetUtcNow().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string name = path + DamagedSuffix + stamp;
        for (int n = 2; fileSystem.Exists(name); n++)
        {
            name = path + DamagedSuffix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        return name;
    }

    private void DeleteTemporary()
    {
        try
        {
            fileSystem.Delete(temporaryPath);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            // A leftover temporary file is harmless: the next save removes it first.
        }
    }

    private void BlockWrites(string message)
    {
        IsWriteBlocked = true;
        FailSave(message);
    }

    private bool FailSave(string message)
    {
        if (!lastSaveFailed)
        {
            log.Write(LogPrefix + message);
        }
        lastSaveFailed = true;
        return false;
    }
}
