/*
 * Reads the start of a PNG from a byte array, without decoding pixels. The PngFormat constructor
 * checks the signature, then walks forward with one offset: each chunk checks its own type and
 * bounds, copies its data, and gives in its size the distance to the next. The header is required
 * and its failure reaches the caller, while a palette or transparency that cannot be read becomes
 * null. The header must come first because its colour type decides how transparency is read.
 */
using System;
using System.Buffers.Binary;
using System.IO;
using System.Linq;
using Hexfable.Engine.Scenes;

namespace Tamber;

/// <summary>The header of a PNG image, and the palette and transparency if they stand directly behind it.</summary>
public sealed class PngFormat
{
    public enum ColorType
    {
        Grayscale = 0,
        TrueColor = 2,
        IndexColor = 3,
        GrayscaleAlpha = 4,
        TrueColorAlpha = 6,
    }

    public record struct RGB(byte r, byte g, byte b);

    /// <summary>The frame round a chunk's data. The checksum is read but not verified.</summary>
    public abstract class Chunk
    {
        /// <summary>
        /// Four bytes each for length, type and checksum.
        /// </summary>
        const int FrameSize = 12;

        public readonly int Length;
        public readonly byte[] ChunkType;
        public readonly byte[] CRC;
        public readonly int size;
        protected readonly byte[] data;

        /// <summary>
        /// The address is that of the length field, which stands before the type. Matching the type
        /// first also proves that the four length bytes are within the buffer.
        /// </summary>
        protected Chunk(byte[] buf, int addr, ReadOnlySpan<byte> type, string wrongType)
        {
            var start = CheckSignature(buf, addr + 4, type);
            if (start < 0)
                throw new InvalidDataException(wrongType);
            Length = ToInt32(buf, addr, bigEndian: true);
            // Subtracting from the buffer length, rather than adding to Length, keeps a huge
            // length from overflowing. With 33 bytes and a chunk at 8, 33 - 8 - 12 leaves room for
            // exactly 13 data bytes.
            if (Length < 0 || Length > buf.Length - addr - FrameSize)
                throw new InvalidDataException("The image ends inside a chunk.");
            ChunkType = type.ToArray();
            data = buf[start..(start + Length)];
            CRC = buf[(start + Length)..(start + Length + 4)];
            size = Length + FrameSize;
        }
    }

    public sealed class ImageHeader : Chunk
    {
        const int DataSize = 13;

        public readonly int width;
        public readonly int height;
        public readonly byte bitDepth;
        public readonly ColorType colorType;
        public readonly byte compress;
        public readonly byte filter;
        public readonly byte inter;

        public ImageHeader(byte[] buf, int addr)
            : base(buf, addr, "IHDR"u8, "The image has no header.")
        {
            // A longer header passes; only its first 13 bytes are read.
            if (Length < DataSize)
                throw new InvalidDataException("The image's header is too short.");
            width = ToInt32(data, 0, bigEndian: true);
            height = ToInt32(data, 4, bigEndian: true);
            (bitDepth, colorType, compress, filter, inter) = (
                data[8],
                (ColorType)data[9],
                data[10],
                data[11],
                data[12]
            );
            Log.Info($"img: {Length}: ({width}, {height}), {CRC[0]:X}{CRC[1]:X}{CRC[2]:X}{CRC[3]:X}");
        }
    }

    public sealed class Palette : Chunk
    {
        public readonly RGB[] rgbs;

        public Palette(byte[] buf, int addr)
            : base(buf, addr, "PLTE"u8, WrongChunk)
        {
            // Take drops an incomplete last colour, which would fail at bytes[2]: 7 data bytes
            // give 2 colours.
            rgbs = [.. data.Chunk(3).Take(Length / 3).Select(bytes => new RGB(bytes[0], bytes[1], bytes[2]))];
            var first = rgbs.FirstOrDefault();
            Log.Info($"palette: {rgbs.Length}, [0]:({first.r},{first.g},{first.b})");
        }
    }

    public sealed class Transparency : Chunk
    {
        public readonly int[] alphas;

        public Transparency(byte[] buf, int addr, ColorType colorType)
            : base(buf, addr, "tRNS"u8, WrongChunk)
        {
            // Indexed images have one alpha byte per palette entry. Otherwise the data is read as
            // 16-bit samples, and the ushort cast keeps 0xFFFF as 65535 instead of -1.
            alphas =
                colorType == ColorType.IndexColor
                    ? [.. data]
                    : [.. Enumerable.Range(0, Length / 2).Select(i => (ushort)ToInt16(data, i * 2, bigEndian: true))];
            Log.Info($"transparency: {Length}, [0]:{alphas.FirstOrDefault()}");
        }
    }

    const string WrongChunk = "Palette Sig Error";

    public readonly ImageHeader imageHeader;
    public readonly Palette? palette;
    public readonly Transparency? transparency;

    /// <exception cref="InvalidDataException">The buffer does not start with a PNG signature and header.</exception>
    public PngFormat(byte[] buf)
    {
        var addr = CheckSignature(buf, 0, [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        if (addr < 0)
            throw new InvalidDataException("Not a PNG image.");
        imageHeader = new ImageHeader(buf, addr);
        // A 13-byte header has size 25, so the next chunk is looked for at 8 + 25 = 33.
        addr += imageHeader.size;
        // If this gives null, the offset stays put and transparency is tried at the same place.
        palette = Optional(() => new Palette(buf, addr));
        addr += palette?.size ?? 0;
        transparency = Optional(() => new Transparency(buf, addr, imageHeader.colorType));
    }

    /// <summary>The offset just behind <paramref name="sig"/> if it stands at <paramref name="addr"/>, else -1.</summary>
    public static int CheckSignature(byte[] buf, int addr, ReadOnlySpan<byte> sig) =>
        addr <= buf.Length && buf.AsSpan(addr).StartsWith(sig) ? addr + sig.Length : -1;

    public static int ToInt32(byte[] buf, int addr, bool bigEndian) =>
        bigEndian
            ? BinaryPrimitives.ReadInt32BigEndian(buf.AsSpan(addr))
            : BinaryPrimitives.ReadInt32LittleEndian(buf.AsSpan(addr));

    public static short ToInt16(byte[] buf, int addr, bool bigEndian) =>
        bigEndian
            ? BinaryPrimitives.ReadInt16BigEndian(buf.AsSpan(addr))
            : BinaryPrimitives.ReadInt16LittleEndian(buf.AsSpan(addr));

    static T? Optional<T>(Func<T> read)
        where T : Chunk
    {
        // Only InvalidDataException means an absent or broken chunk; other exceptions pass
        // through.
        try
        {
            return read();
        }
        catch (InvalidDataException error)
        {
            Log.Info(error.Message);
            return null;
        }
    }
}
