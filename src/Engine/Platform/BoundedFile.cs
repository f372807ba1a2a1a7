using System.Globalization;
using System.Text;

namespace Quorrin.Tallybrook.Engine.Platform;

/// <summary>
/// Reading a whole file that came from outside the game, up to a size it may have. The size is checked as the
/// bytes arrive, not only beforehand: a device or a pipe (/dev/zero, /dev/stdin) has no length to check and might
/// never end. Too much is an <see cref="InvalidDataException"/> (an <see cref="IOException"/>), never a full memory.
/// </summary>
public static class BoundedFile
{
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (file.CanSeek && file.Length > maxBytes) throw TooLarge(file.Length, maxBytes);
        using var bytes = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = file.Read(buffer, 0, buffer.Length)) > 0)
        {
            if (bytes.Length + read > maxBytes) throw TooLarge(bytes.Length + read, maxBytes);
            bytes.Write(buffer, 0, read);
        }
        return bytes.ToArray();
    }

    /// <summary>The file as UTF-8 text (a byte-order mark is skipped), within <paramref name="maxBytes"/>.</summary>
    public static string ReadAllText(string path, long maxBytes)
    {
        var bytes = ReadAllBytes(path, maxBytes);
        var start = bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? 3 : 0;
        return Encoding.UTF8.GetString(bytes, start, bytes.Length - start);
    }

    private static InvalidDataException TooLarge(long length, long maxBytes) => new(string.Format(CultureInfo.InvariantCulture,
        "it runs to more than {0:N0} bytes, which is more than such a file holds", Math.Min(length, maxBytes)));
}
