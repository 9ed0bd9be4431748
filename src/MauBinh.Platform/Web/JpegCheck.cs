using System.Buffers.Binary;

namespace MauBinh.Platform.Web;

/// <summary>
/// Looks a JPEG over before it is decoded: its segments lead whole to the scan and the file ends with the
/// end-of-image marker, so a cut-off download is refused rather than shown half grey. (Damage inside
/// the compressed scan has no checksum to catch it.)
/// </summary>
static class JpegCheck
{
    public static bool IsJpeg(ReadOnlySpan<byte> body) => body.Length >= 3 && body[0] == 0xFF && body[1] == 0xD8 && body[2] == 0xFF;

    public static string? Refusal(ReadOnlySpan<byte> body)
    {
        int at = 2;
        while (true)
        {
            if (body.Length - at < 4) return "JPEG cut off";
            if (body[at] != 0xFF) return "JPEG damaged (a segment does not start with a marker)";
            byte marker = body[at + 1];
            if (marker == 0xFF) { at++; continue; } // fill bytes
            if (marker is 0x01 or >= 0xD0 and <= 0xD7) { at += 2; continue; } // markers without a length
            if (marker == 0xD9) return "JPEG ends before its image";
            int length = BinaryPrimitives.ReadUInt16BigEndian(body[(at + 2)..]);
            if (length < 2 || length > body.Length - at - 2) return "JPEG cut off";
            at += 2 + length;
            if (marker == 0xDA) break; // the scan follows
        }
        var rest = body[at..].TrimEnd((byte)0);
        if (rest.Length < 2 || rest[^2] != 0xFF || rest[^1] != 0xD9) return "JPEG cut off (no end-of-image marker)";
        return null;
    }
}
