using Peregrine.Engine.Persistence;

namespace Peregrine.Engine.Tests.Persistence;

/// <summary>
/// An in-memory disk that tracks what has reached stable storage: file data becomes durable when
/// synced, names (creations, renames, deletions) when their folder is synced. It can fail chosen
/// calls, cut the power after a number of calls, and give the disk as it would look after the cut.
/// Folders are durable as soon as they are made.
/// </summary>
internal sealed class SimulatedDisk : IFileSystem
{
    private readonly Dictionary<string, Inode> names = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Inode> durableNames = new(StringComparer.Ordinal);
    private readonly HashSet<string> directories = new(StringComparer.Ordinal) { "/" };
    private readonly List<Fault> faults = new();
    private int callsUntilPowerCut = -1;
    private bool isPowerOff;

    /// <summary>Every call counted so far.</summary>
    public int Operations { get; private set; }

    public long BytesRead { get; private set; }

    /// <summary>When set, files open as streams that cannot seek and so do not tell their length.</summary>
    public bool HidesLengths { get; set; }

    public IEnumerable<string> Files => names.Keys;

    /// <summary>Fails the <paramref name="occurrence"/>-th next call of <paramref name="operation"/>, and every later one when <paramref name="forGood"/>.</summary>
    public void Fail(DiskOperation operation, DiskError error, bool forGood = false, int occurrence = 1) =>
        faults.Add(new Fault(operation, error, forGood, occurrence));

    public void ClearFaults() => faults.Clear();

    /// <summary>The power goes off at the call after the next <paramref name="calls"/> calls: that call and all later ones fail and change nothing (a write lands half).</summary>
    public void CutPowerAfter(int calls) => callsUntilPowerCut = calls;

    /// <summary>A disk holding what survives a power cut now: unsynced data hurt by <paramref name="damage"/>, and unsynced names kept or lost.</summary>
    public SimulatedDisk AfterPowerLoss(Damage damage, bool keepUnsyncedNames, Random random)
    {
        var survivor = new SimulatedDisk();
        survivor.directories.UnionWith(directories);
        var survived = new Dictionary<Inode, Inode>();
        foreach (var (name, inode) in keepUnsyncedNames ? names : durableNames)
        {
            if (!survived.TryGetValue(inode, out var copy))
            {
                byte[] data = Damaged(inode, damage, random);
                copy = new Inode { Data = data, Durable = data };
                survived.Add(inode, copy);
            }
            survivor.names[name] = copy;
            survivor.durableNames[name] = copy;
        }
        return survivor;
    }

    /// <summary>Puts a file on the disk as if it had been there, synced, all along.</summary>
    public void Put(string path, byte[] data)
    {
        directories.Add(Path.GetDirectoryName(path)!);
        var inode = new Inode { Data = data.ToArray(), Durable = data.ToArray() };
        names[path] = inode;
        durableNames[path] = inode;
    }

    public byte[]? Get(string path) => names.TryGetValue(path, out var inode) ? inode.Data : null;

    public void CreateDirectory(string path)
    {
        Enter(DiskOperation.CreateDirectory);
        if (names.ContainsKey(path))
        {
            throw new IOException($"{path} is a file");
        }
        for (string? folder = path; folder is not null; folder = Path.GetDirectoryName(folder))
        {
            directories.Add(folder);
        }
    }

    public bool Exists(string path)
    {
        Enter(DiskOperation.Exists);
        return names.ContainsKey(path) || directories.Contains(path);
    }

    public Stream OpenRead(string path)
    {
        Enter(DiskOperation.OpenRead);
        return names.TryGetValue(path, out var inode) ? new CountingStream(inode.Data, this, HidesLengths) : throw new FileNotFoundException(path);
    }

    public IWritableFile CreateFile(string path)
    {
        Enter(DiskOperation.CreateFile);
        RequireFolderOf(path);
        if (names.ContainsKey(path))
        {
            throw new IOException($"{path} exists");
        }
        var inode = new Inode();
        names[path] = inode;
        return new WritableFile(this, inode);
    }

    public void Replace(string source, string destination)
    {
        Enter(DiskOperation.Replace);
        Rename(source, destination);
    }

    public void Move(string source, string destination)
    {
        Enter(DiskOperation.Move);
        if (names.ContainsKey(destination))
        {
            throw new IOException($"{destination} exists");
        }
        Rename(source, destination);
    }

    public void Delete(string path)
    {
        Enter(DiskOperation.Delete);
        names.Remove(path);
    }

    public void SyncDirectory(string path)
    {
        Enter(DiskOperation.SyncDirectory);
        foreach (string name in durableNames.Keys.ToList())
        {
            if (Path.GetDirectoryName(name) == path && !names.ContainsKey(name))
            {
                durableNames.Remove(name);
            }
        }
        foreach (var (name, inode) in names)
        {
            if (Path.GetDirectoryName(name) == path)
            {
                durableNames[name] = inode;
            }
        }
    }

    private static byte[] Damaged(Inode inode, Damage damage, Random random)
    {
        int synced = inode.Data.AsSpan().CommonPrefixLength(inode.Durable);
        if (synced == inode.Data.Length && synced == inode.Durable.Length)
        {
            return inode.Data;
        }
        byte[] result;
        switch (damage)
        {
            case Damage.Kept:
                return inode.Data;
            case Damage.Dropped:
                return inode.Durable;
            case Damage.Truncated:
                return synced < inode.Data.Length ? inode.Data[..random.Next(synced, inode.Data.Length)] : inode.Data;
            case Damage.ZeroFilled:
                result = new byte[inode.Data.Length];
                break;
            default:
                result = new byte[inode.Data.Length];
                random.NextBytes(result);
                break;
        }
        inode.Data.AsSpan(0, synced).CopyTo(result);
        return result;
    }

    private static Exception ErrorFor(DiskError error) => error switch
    {
        DiskError.DiskFull => new IOException("No space left on device"),
        DiskError.InputOutput => new IOException("Input/output error"),
        _ => new UnauthorizedAccessException("Permission denied"),
    };

    /// <summary>Counts a call and fails it when the power is off or a fault is due; <paramref name="halfDone"/> lands half a write first.</summary>
    private void Enter(DiskOperation operation, Action? halfDone = null)
    {
        if (isPowerOff)
        {
            throw new IOException("the power is off");
        }
        Operations++;
        if (callsUntilPowerCut == 0)
        {
            halfDone?.Invoke();
            isPowerOff = true;
            throw new IOException("the power went off");
        }
        if (callsUntilPowerCut > 0)
        {
            callsUntilPowerCut--;
        }
        foreach (var fault in faults)
        {
            if (fault.Operation == operation && fault.IsDue())
            {
                halfDone?.Invoke();
                throw ErrorFor(fault.Error);
            }
        }
    }

    private void RequireFolderOf(string path)
    {
        if (!directories.Contains(Path.GetDirectoryName(path)!))
        {
            throw new DirectoryNotFoundException(path);
        }
    }

    private void Rename(string source, string destination)
    {
        RequireFolderOf(destination);
        if (!names.Remove(source, out var inode))
        {
            throw new FileNotFoundException(source);
        }
        names[destination] = inode;
    }

    private sealed class Inode
    {
        public byte[] Data { get; set; } = [];

        public byte[] Durable { get; set; } = [];
    }

    private sealed class Fault(DiskOperation operation, DiskError error, bool forGood, int occurrence)
    {
        private int callsLeft = occurrence;

        public DiskOperation Operation => operation;

        public DiskError Error => error;

        public bool IsDue()
        {
            if (callsLeft > 1)
            {
                callsLeft--;
                return false;
            }
            if (callsLeft == 1)
            {
                callsLeft = forGood ? 1 : 0;
                return true;
            }
            return false;
        }
    }

    private sealed class WritableFile(SimulatedDisk disk, Inode inode) : IWritableFile
    {
        public void Write(ReadOnlySpan<byte> data)
        {
            byte[] bytes = data.ToArray();
            disk.Enter(DiskOperation.Write, () => Append(bytes.AsSpan(0, bytes.Length / 2)));
            Append(bytes);
        }

        public void Sync()
        {
            disk.Enter(DiskOperation.Sync);
            inode.Durable = inode.Data;
        }

        public void Dispose()
        {
        }

        private void Append(ReadOnlySpan<byte> bytes) => inode.Data = [.. inode.Data, .. bytes];
    }

    private sealed class CountingStream(byte[] data, SimulatedDisk disk, bool hidesLength) : MemoryStream(data, writable: false)
    {
        public override bool CanSeek => !hidesLength && base.CanSeek;

        public override long Length => hidesLength ? throw new NotSupportedException() : base.Length;

        public override int Read(byte[] buffer, int offset, int count) => Counted(base.Read(buffer, offset, count));

        public override int Read(Span<byte> buffer) => Counted(base.Read(buffer));

        private int Counted(int read)
        {
            disk.BytesRead += read;
            return read;
        }
    }
}
