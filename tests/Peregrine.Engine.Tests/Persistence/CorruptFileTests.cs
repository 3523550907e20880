/*
 * Checks that a preferences store never loads a damaged file, but moves it aside, logs one reason
 * and starts empty. Damaged content comes from two sources: Frame, Entry, Text and Int build files
 * byte by byte, and SavedFile lets the real store write one that tests then cut, alter or enlarge.
 * Each test puts such bytes on a SimulatedDisk, opens a store over it and looks at the store's
 * keys, the disk and the log. The hand-built files must match the layout the store reads, so a
 * change of format has to be made in the helpers too.
 */
using System.Buffers.Binary;
using System.Text;
using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;

namespace Peregrine.Engine.Tests.Persistence;

public sealed class CorruptFileTests
{
    /// <summary>
    /// Each row holds a label for failures, the file's bytes and a piece of the expected log
    /// message, which pins down the check that refuses the file.
    /// </summary>
    public static TheoryData<string, byte[], string> DamagedFiles()
    {
        byte[] intEntry = Entry(1, "LevelCompletes", Int(3));
        byte[] valid = Frame(1, intEntry);
        // A copy is changed because the intact bytes are used again below. The flipped bit falls
        // in the key's length, turning 14 into 2097166, yet the expected reason is the checksum:
        // it must be verified before the payload is parsed.
        byte[] badChecksum = valid.ToArray();
        badChecksum[StoreFileFormat.HeaderBytes + 3] ^= 0x20;
        // The length field at offset 12 now claims 4096 bytes, far more than the file has. The
        // checksum is wrong as well, but the length has to be reported first.
        byte[] lengthPastEnd = Frame(1, intEntry);
        BinaryPrimitives.WriteUInt32LittleEndian(lengthPastEnd.AsSpan(12), 4096);
        // Rows that pass a faulty payload to Frame get a correct checksum, so they reach the
        // checks behind it. The long string, for instance, claims 1000 characters and supplies two
        // bytes.
        return new TheoryData<string, byte[], string>
        {
            { "empty", [], "empty" },
            { "random bytes", RandomBytes(1000, seed: 1), "not a preferences file" },
            { "JSON of another shape", Encoding.UTF8.GetBytes("""{"LevelCompletes": 3, "PlayerCoins": "many"}"""), "not a preferences file" },
            { "only the start of the header", "PRGNPR"u8.ToArray(), "truncated" },
            { "a value of an unknown type", Frame(1, Entry(9, "PlayerCoins", Int(5))), "unknown value type 9" },
            { "a string longer than the payload", Frame(1, [3, .. Text("CurrentWeapon"), .. Int(1000), .. "ab"u8]), "runs past" },
            { "an int cut short", Frame(1, [1, .. Text("PlayerCoins"), 5, 0]), "runs past" },
            { "a key length past the end", Frame(1, [1, .. Int(int.MaxValue)]), "runs past" },
            { "a key twice", Frame(1, [.. intEntry, .. Entry(1, "LevelCompletes", Int(4))]), "twice" },
            { "a newer format version", Frame(2, intEntry), "unknown format version 2" },
            { "data after the end", [.. valid, 0], "unexpected data after the end" },
            { "a changed byte", badChecksum, "checksum" },
            { "a length past the end of the file", lengthPastEnd, "truncated" },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsKeptAsideAndTheGameStartsFromDefaults(string what, byte[] content, string reason)
    {
        var disk = new SimulatedDisk();
        disk.Put(TestStores.FilePath, content);
        var log = new DebugLog();

        var store = TestStores.Open(disk, log);

        Assert.False(store.HasKey("LevelCompletes"), what);
        Assert.False(store.HasKey("PlayerCoins"), what);
        // The file must be gone from its usual path and unchanged under the damaged name, so
        // nothing of the player's data is lost.
        Assert.Null(disk.Get(TestStores.FilePath));
        Assert.Equal(content, disk.Get(TestStores.DamagedPath));
        Assert.Equal(1, log.Count);
        Assert.Contains(reason, log.Recent.Single());
        Assert.Contains(TestStores.DamagedPath, log.Recent.Single());
    }

    [Fact]
    public void EveryTruncationOfASavedFileIsRefused()
    {
        byte[] saved = SavedFile();

        // Length 0 is included and the full length left out, since the whole file is valid.
        for (int length = 0; length < saved.Length; length++)
        {
            var disk = new SimulatedDisk();
            disk.Put(TestStores.FilePath, saved[..length]);
            var log = new DebugLog();
            var store = TestStores.Open(disk, log);

            Assert.False(store.HasKey("MusicValue"), $"{length} of {saved.Length} bytes");
            Assert.Equal(1, log.Count);
        }
    }

    [Fact]
    public void EverySingleBitFlipIsRefused()
    {
        byte[] saved = SavedFile();

        for (int bit = 0; bit < saved.Length * 8; bit++)
        {
            byte[] flipped = saved.ToArray();
            // Bit 13, for example, is byte 1 with mask 0x20. The loop covers header, payload and
            // checksum alike.
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            var disk = new SimulatedDisk();
            disk.Put(TestStores.FilePath, flipped);
            var log = new DebugLog();
            var store = TestStores.Open(disk, log);

            Assert.True(log.Count == 1, $"bit {bit} flipped went unnoticed");
            Assert.False(store.HasKey("MusicValue"));
        }
    }

    [Fact]
    public void AHugeFileIsRefusedWithoutBeingRead()
    {
        // The file begins with valid content, so its size is the only ground for refusal. Zero
        // bytes read shows that the length alone decides, and that moving the file aside does not
        // copy it through memory.
        byte[] huge = new byte[50 * 1024 * 1024];
        SavedFile().CopyTo(huge, 0);
        var disk = new SimulatedDisk();
        disk.Put(TestStores.FilePath, huge);
        var log = new DebugLog();

        var store = TestStores.Open(disk, log);

        Assert.False(store.HasKey("MusicValue"));
        Assert.Equal(0, disk.BytesRead);
        Assert.Equal(huge.Length, disk.Get(TestStores.DamagedPath)!.Length);
        Assert.Contains("larger than", log.Recent.Single());
    }

    [Fact]
    public void AFileOfUnknownLengthIsReadToItsEndAndStillCapped()
    {
        var disk = new SimulatedDisk { HidesLengths = true };
        disk.Put(TestStores.FilePath, SavedFile());
        Assert.Equal(4, TestStores.Open(disk).GetInt("LevelCompletes"));

        // With the length hidden, the store has to read to find out. It stops one byte past the
        // cap, and that extra byte tells a file that is too long from one that just fits.
        disk.Put(TestStores.FilePath, new byte[StoreFile.MaxFileBytes + 1]);
        var log = new DebugLog();
        // The count so far includes the good file read above, so only the difference is compared.
        long readBefore = disk.BytesRead;
        TestStores.Open(disk, log);
        Assert.Contains("larger than", log.Recent.Single());
        Assert.Equal(StoreFile.MaxFileBytes + 1, disk.BytesRead - readBefore);
    }

    [Fact]
    public void DamagedFilesKeptInTheSameSecondDoNotOverwriteEachOther()
    {
        var disk = new SimulatedDisk();
        disk.Put(TestStores.FilePath, "first"u8.ToArray());
        TestStores.Open(disk);
        // The second file finds the damaged name taken and must get the suffix -2 instead of
        // replacing the first.
        disk.Put(TestStores.FilePath, "second"u8.ToArray());
        TestStores.Open(disk);

        Assert.Equal("first"u8.ToArray(), disk.Get(TestStores.DamagedPath));
        Assert.Equal("second"u8.ToArray(), disk.Get(TestStores.DamagedPath + "-2"));
    }

    [Fact]
    public void AfterADamagedFileTheNextSaveStartsAFreshOne()
    {
        var disk = new SimulatedDisk();
        disk.Put(TestStores.FilePath, RandomBytes(64, seed: 2));
        var store = TestStores.Open(disk);

        // The save goes to the path the damaged file was moved from, and a clean reopening with an
        // empty log proves the new file whole.
        store.SetInt("LevelCompletes", 2);
        Assert.True(store.Save());

        var log = new DebugLog();
        Assert.Equal(2, TestStores.Open(disk, log).GetInt("LevelCompletes"));
        Assert.Equal(0, log.Count);
    }

    [Fact]
    public void TheChecksumIsStandardCrc32()
    {
        // This is the well-known check value of CRC-32 for these nine digits. Empty input gives 0
        // because the initial value and the final inversion cancel out.
        Assert.Equal(0xCBF43926u, Crc32.Compute("123456789"u8));
        Assert.Equal(0u, Crc32.Compute([]));
    }

    /// <summary>
    /// Writes a float, an int and a string through the real store; tests look for these keys to
    /// tell whether a file was loaded.
    /// </summary>
    private static byte[] SavedFile()
    {
        var disk = new SimulatedDisk();
        var store = TestStores.Open(disk);
        store.SetFloat("MusicValue", 0.5f);
        store.SetInt("LevelCompletes", 4);
        store.SetString("CurrentWeapon", "Sniper_3");
        Assert.True(store.Save());
        return disk.Get(TestStores.FilePath)!;
    }

    /// <summary>
    /// Wraps a payload as signature, version at offset 8, payload length at 12, the payload and a
    /// checksum over all that precedes it. Neither version nor payload is checked, so a caller can
    /// make a file that is wrong in one respect only.
    /// </summary>
    private static byte[] Frame(uint version, byte[] payload)
    {
        byte[] file = new byte[StoreFileFormat.HeaderBytes + payload.Length + StoreFileFormat.TrailerBytes];
        "PRGNPREF"u8.CopyTo(file);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(8), version);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(12), (uint)payload.Length);
        payload.CopyTo(file, StoreFileFormat.HeaderBytes);
        int end = file.Length - StoreFileFormat.TrailerBytes;
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(end), Crc32.Compute(file.AsSpan(0, end)));
        return file;
    }

    /// <summary>
    /// An int entry for LevelCompletes takes 1 + 4 + 28 + 4 = 37 bytes.
    /// </summary>
    private static byte[] Entry(byte kind, string key, byte[] value) => [kind, .. Text(key), .. value];

    /// <summary>
    /// The prefix counts UTF-16 units, not bytes: 14 characters are followed by 28 bytes.
    /// </summary>
    private static byte[] Text(string text) => [.. Int(text.Length), .. Encoding.Unicode.GetBytes(text)];

    private static byte[] Int(int value)
    {
        byte[] bytes = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return bytes;
    }

    /// <summary>
    /// The fixed seed yields the same bytes on each run, so a failure can be repeated.
    /// </summary>
    private static byte[] RandomBytes(int count, int seed)
    {
        byte[] bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
