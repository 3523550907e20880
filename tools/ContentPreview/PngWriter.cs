/*
 * Builds a PNG by hand: the signature, then the IHDR, IDAT and IEND chunks in that order. Compress
 * turns the pixels into the IDAT body, and WriteChunk frames each body with its length, type and
 * checksum. The pixels must be tightly packed, four bytes each, with rows running from the top.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace ContentPreview;

/// <summary>Writes RGBA8 images as PNG: one IDAT chunk, no filtering, zlib from the runtime.</summary>
public static class PngWriter
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static void Write(string path, int width, int height, byte[] rgba)
    {
        using var file = File.Create(path);
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        // The last three bytes stay zero: standard compression, standard filtering and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGBA
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", Compress(width, height, rgba));
        WriteChunk(file, "IEND", []);
    }

    private static byte[] Compress(int width, int height, byte[] rgba)
    {
        using var buffer = new MemoryStream();
        // This inner block closes the zlib stream before the buffer is read, because closing it
        // writes the last compressed data and the checksum.
        using (var zlib = new ZLibStream(buffer, CompressionLevel.Fastest, leaveOpen: true))
        {
            int stride = width * 4;
            for (int y = 0; y < height; y++)
            {
                // PNG expects a filter byte ahead of each row, so a 2×2 image feeds 2 × (1 + 8) =
                // 18 bytes to the compressor.
                zlib.WriteByte(0); // filter: none
                zlib.Write(rgba, y * stride, stride);
            }
        }
        return buffer.ToArray();
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        var lengthAndType = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(lengthAndType, data.Length);
        Encoding.ASCII.GetBytes(type, lengthAndType.AsSpan(4));
        output.Write(lengthAndType);
        output.Write(data);
        // The checksum covers the type and the data but not the length. The first result seeds the
        // second call, as if both were one run of bytes, and the final XOR inverts it.
        uint crc = Crc(Crc(0xFFFFFFFFu, lengthAndType.AsSpan(4)), data) ^ 0xFFFFFFFFu;
        var crcBytes = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crcBytes, crc);
        output.Write(crcBytes);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (byte b in data)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
            {
                // One bit of CRC-32 in its reflected form. For n = 128, seven shifts bring c to 1
                // and the eighth step makes it 0xEDB88320.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }
}
