/*
 * Decodes a PNG file into raw pixel bytes that tests look up by column and row. Read walks the
 * chunks, takes size and format from IHDR, joins and inflates the IDAT data, and passes it to
 * Unfilter, which rebuilds each row from its neighbours with the help of Paeth. The indexer then
 * reads the finished array.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Gatebreak.Desktop.Tests.Window;

/// <summary>
/// Reads the pixels of an 8-bit RGB or RGBA PNG (what the program's screenshots are), enough to check a
/// picture is not blank without an image library.
/// </summary>
public sealed class PngPixels
{
    private readonly byte[] _data;

    private PngPixels(int width, int height, int channels, byte[] data)
    {
        this.width = width;
        this.height = height;
        this.channels = channels;
        _data = data;
    }

    public int width { get; }
    public int height { get; }
    public int channels { get; }

    public (byte r, byte g, byte b) this[int x, int y]
    {
        get
        {
            // Rows lie end to end: with width 4 and 3 channels, pixel (1, 2) starts at (2 * 4 + 1)
            // * 3 = 27. An x beyond the width can land in a later row, so callers keep within the
            // size.
            int i = (y * width + x) * channels;
            return (_data[i], _data[i + 1], _data[i + 2]);
        }
    }

    public static PngPixels Read(string path)
    {
        byte[] file = File.ReadAllBytes(path);
        if (file.Length < 8 || file[1] != 'P' || file[2] != 'N' || file[3] != 'G') throw new InvalidDataException("not a PNG");
        int pos = 8, width = 0, height = 0, channels = 0;
        // One compressed stream may be split over several IDAT chunks, so their bodies are joined
        // before inflating.
        using var idat = new MemoryStream();
        while (pos + 8 <= file.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(file, pos + 4, 4);
            ReadOnlySpan<byte> body = file.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                if (body[8] != 8 || body[12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced PNGs");
                channels = body[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException("only RGB or RGBA PNGs") };
            }
            else if (type == "IDAT") idat.Write(body);
            else if (type == "IEND") break;
            // The 12 covers length, type and checksum, 4 bytes each.
            pos += 12 + length;
        }
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        return new PngPixels(width, height, channels, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        int stride = width * bpp;
        var output = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            // Each raw row starts with its filter byte: with a stride of 6, row 1 has its filter
            // at 7 and its data from 8.
            int filter = raw[y * (stride + 1)];
            int src = y * (stride + 1) + 1, dst = y * stride;
            for (int x = 0; x < stride; x++)
            {
                // Neighbours come from the rebuilt output, one whole pixel away, and count as 0
                // past the edge.
                int a = x >= bpp ? output[dst + x - bpp] : 0;
                int b = y > 0 ? output[dst - stride + x] : 0;
                int c = x >= bpp && y > 0 ? output[dst - stride + x - bpp] : 0;
                int v = raw[src + x];
                // The cast keeps the low 8 bits, as PNG filters require: 200 + 100 gives 44.
                output[dst + x] = (byte)(filter switch
                {
                    0 => v,
                    1 => v + a,
                    2 => v + b,
                    3 => v + ((a + b) >> 1),
                    4 => v + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"bad PNG filter {filter}"),
                });
            }
        }
        return output;
    }

    private static int Paeth(int a, int b, int c)
    {
        // For 10, 20 and 12 the estimate is 18 and the distances are 8, 2 and 6, so b wins; ties
        // go to a, then b.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
