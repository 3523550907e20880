using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Peregrine.Engine.Persistence;

/// <summary>
/// The saved file: a header (magic, format version, payload length), the payload of entries, and a
/// CRC-32 of everything before it, so a truncated, torn or foreign file is recognised. Each entry is a
/// type tag, the key and the value (an int, a float's bits, or a string). Numbers are little-endian;
/// strings are length-prefixed UTF-16 code units, so every string, lone surrogates included, reads
/// back exactly as written.
/// </summary>
internal static class StoreFileFormat
{
    public const uint Version = 1;
    public const int HeaderBytes = 16;
    public const int TrailerBytes = 4;

    private static ReadOnlySpan<byte> Magic => "PRGNPREF"u8;

    /// <summary>Bytes the encoded store takes; a long, as a huge string can pass the int range.</summary>
    public static long MeasureBytes(Dictionary<string, PreferenceValue> values)
    {
        long size = HeaderBytes + TrailerBytes;
        foreach (var (key, value) in values)
        {
            size += 1 + TextBytes(key) + (value.Kind == PreferenceKind.String ? TextBytes(value.Text!) : sizeof(int));
        }
        return size;
    }

    /// <summary>Encodes the store into <paramref name="destination"/>, which must be exactly <see cref="MeasureBytes"/> long.</summary>
    public static void Encode(Dictionary<string, PreferenceValue> values, Span<byte> destination)
    {
        Magic.CopyTo(destination);
        BinaryPrimitives.WriteUInt32LittleEndian(destination[8..], Version);
        BinaryPrimitives.WriteUInt32LittleEndian(destination[12..], (uint)(destination.Length - HeaderBytes - TrailerBytes));
        int at = HeaderBytes;
        foreach (var (key, value) in values)
        {
            destination[at++] = (byte)value.Kind;
            at = WriteText(destination, at, key);
            if (value.Kind == PreferenceKind.String)
            {
                at = WriteText(destination, at, value.Text!);
            }
            else
            {
                BinaryPrimitives.WriteInt32LittleEndian(destination[at..], value.Bits);
                at += sizeof(int);
            }
        }
        BinaryPrimitives.WriteUInt32LittleEndian(destination[at..], Crc32.Compute(destination[..at]));
    }

    /// <summary>
    /// Reads a whole file into <paramref name="into"/>. On failure <paramref name="problem"/> says
    /// why, for the log, and <paramref name="into"/> may hold some entries: the caller discards them.
    /// </summary>
    public static bool TryDecode(ReadOnlySpan<byte> file, Dictionary<string, PreferenceValue> into, [NotNullWhen(false)] out string? problem)
    {
        problem = CheckFrame(file);
        if (problem is not null)
        {
            return false;
        }
        int end = file.Length - TrailerBytes;
        int at = HeaderBytes;
        while (at < end)
        {
            var kind = (PreferenceKind)file[at++];
            if (!TryReadText(file, ref at, end, out string? key))
            {
                problem = "an entry runs past the end of the payload";
                return false;
            }
            PreferenceValue value;
            switch (kind)
            {
                case PreferenceKind.Int or PreferenceKind.Float when end - at >= sizeof(int):
                    int bits = BinaryPrimitives.ReadInt32LittleEndian(file[at..]);
                    at += sizeof(int);
                    value = kind == PreferenceKind.Int ? PreferenceValue.Int(bits) : PreferenceValue.FloatBits(bits);
                    break;
                case PreferenceKind.String when TryReadText(file, ref at, end, out string? text):
                    value = PreferenceValue.String(text);
                    break;
                case PreferenceKind.Int or PreferenceKind.Float or PreferenceKind.String:
                    problem = "an entry runs past the end of the payload";
                    return false;
                default:
                    problem = $"unknown value type {(byte)kind}";
                    return false;
            }
            if (!into.TryAdd(key, value))
            {
                problem = "a key appears twice";
                return false;
            }
        }
        return true;
    }

    /// <summary>Checks magic, version, length and checksum; null when the frame is sound.</summary>
    private static string? CheckFrame(ReadOnlySpan<byte> file)
    {
        if (file.IsEmpty)
        {
            return "the file is empty";
        }
        int magicLength = Math.Min(file.Length, Magic.Length);
        if (!file[..magicLength].SequenceEqual(Magic[..magicLength]))
        {
            return "it is not a preferences file";
        }
        if (file.Length < HeaderBytes + TrailerBytes)
        {
            return $"the file is truncated ({file.Length} bytes)";
        }
        uint version = BinaryPrimitives.ReadUInt32LittleEndian(file[8..]);
        if (version != Version)
        {
            return $"unknown format version {version}";
        }
        long expected = HeaderBytes + (long)BinaryPrimitives.ReadUInt32LittleEndian(file[12..]) + TrailerBytes;
        if (file.Length != expected)
        {
            return file.Length < expected
                ? $"the file is truncated ({file.Length} of {expected} bytes)"
                : $"unexpected data after the end ({file.Length} bytes, {expected} expected)";
        }
        int end = file.Length - TrailerBytes;
        if (Crc32.Compute(file[..end]) != BinaryPrimitives.ReadUInt32LittleEndian(file[end..]))
        {
            return "the checksum does not match";
        }
        return null;
    }

    private static long TextBytes(string text) => sizeof(uint) + 2L * text.Length;

    private static int WriteText(Span<byte> destination, int at, string text)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(destination[at..], (uint)text.Length);
        at += sizeof(uint);
        var units = MemoryMarshal.Cast<byte, ushort>(destination.Slice(at, 2 * text.Length));
        var source = MemoryMarshal.Cast<char, ushort>(text.AsSpan());
        if (BitConverter.IsLittleEndian)
        {
            source.CopyTo(units);
        }
        else
        {
            BinaryPrimitives.ReverseEndianness(source, units);
        }
        return at + 2 * text.Length;
    }

    private static bool TryReadText(ReadOnlySpan<byte> file, ref int at, int end, [NotNullWhen(true)] out string? text)
    {
        text = null;
        if (end - at < sizeof(uint))
        {
            return false;
        }
        uint length = BinaryPrimitives.ReadUInt32LittleEndian(file[at..]);
        if (length > (uint)(end - at - sizeof(uint)) / 2)
        {
            return false;
        }
        var bytes = file.Slice(at + sizeof(uint), 2 * (int)length);
        at += sizeof(uint) + bytes.Length;
        text = ReadUnits(bytes);
        return true;
    }

    private static string ReadUnits(ReadOnlySpan<byte> bytes)
    {
        if (BitConverter.IsLittleEndian)
        {
            return new string(MemoryMarshal.Cast<byte, char>(bytes));
        }
        var units = new char[bytes.Length / 2];
        BinaryPrimitives.ReverseEndianness(MemoryMarshal.Cast<byte, ushort>(bytes), MemoryMarshal.Cast<char, ushort>(units.AsSpan()));
        return new string(units);
    }
}
