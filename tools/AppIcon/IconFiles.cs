/*
 * Packs ready-made PNG images into icon files, copying their bytes unchanged and adding only the
 * headers around them. Ico writes a directory with the position of each image, then the images;
 * Icns writes a chain of chunks that each state their own length. Sizes and types are taken from
 * the caller and not compared with the PNG data.
 */
using System.Buffers.Binary;
using System.Text;

namespace DinerEscape.Tools.AppIcon;

/// <summary>
/// The two icon containers, both holding PNG images: Windows' .ico (a little-endian directory of images) and
/// macOS' .icns (big-endian, one four-letter type per size).
/// </summary>
public static class IconFiles
{
    public static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    // The types that hold PNG data: 16, 32, 64, 128, 256, 512 and 1024 pixels.
    public static readonly (string Type, int Size)[] IcnsTypes =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    public static byte[] Ico(IEnumerable<(int Size, byte[] Png)> images)
    {
        // The images are counted and then walked twice, so the sequence is run through only once
        // here.
        var list = images.ToList();
        using var output = new MemoryStream();
        Span<byte> header = stackalloc byte[6];
        BinaryPrimitives.WriteUInt16LittleEndian(header[2..], 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(header[4..], (ushort)list.Count);
        output.Write(header);
        // Image data starts after the 6-byte header and 16 bytes per entry. Two images of 100 and
        // 200 bytes get offsets 38 and 138.
        int offset = 6 + 16 * list.Count;
        Span<byte> entry = stackalloc byte[16];
        foreach (var (size, png) in list)
        {
            entry.Clear();
            entry[0] = (byte)(size >= 256 ? 0 : size); // 0 stands for 256
            entry[1] = (byte)(size >= 256 ? 0 : size);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);  // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            output.Write(entry);
            offset += png.Length;
        }
        // Must keep the order of the directory entries, as their offsets were added up in that
        // order.
        foreach (var (_, png) in list) output.Write(png);
        return output.ToArray();
    }

    public static byte[] Icns(IEnumerable<(string Type, byte[] Png)> images)
    {
        // The chunks are gathered first because the file header states the total length.
        using var body = new MemoryStream();
        foreach (var (type, png) in images)
        {
            body.Write(Encoding.ASCII.GetBytes(type));
            // The length counts the 4-byte type and the 4-byte length itself: a 100-byte PNG gives
            // 108, and a file holding only that one gives 116.
            body.Write(BigEndian(8 + png.Length));
            body.Write(png);
        }
        using var output = new MemoryStream();
        output.Write("icns"u8);
        output.Write(BigEndian(8 + (int)body.Length));
        body.WriteTo(output);
        return output.ToArray();
    }

    private static byte[] BigEndian(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        return bytes;
    }
}
