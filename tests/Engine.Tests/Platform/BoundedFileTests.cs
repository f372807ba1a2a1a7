/*
 * Checks that BoundedFile returns a file whole when it fits the byte limit and throws
 * InvalidDataException when it does not, with files kept in a temporary directory that Dispose
 * removes.
 */
using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Engine.Tests.Platform;

public sealed class BoundedFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("bounded").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void A_file_within_its_limit_reads_whole_and_a_byte_order_mark_is_skipped()
    {
        var path = Path.Combine(dir, "a.json");
        // The encoding puts a three-byte mark before the text, and the string read back must start
        // at the brace.
        File.WriteAllText(path, "{\"Slot\": 2}", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        Assert.Equal("{\"Slot\": 2}", BoundedFile.ReadAllText(path, 64));
    }

    [Fact]
    public void A_file_or_a_device_past_its_limit_is_refused_without_reading_on()
    {
        var path = Path.Combine(dir, "big");
        File.WriteAllBytes(path, new byte[2048]);
        Assert.Throws<InvalidDataException>(() => BoundedFile.ReadAllBytes(path, 1024));
        // A device that never ends: no length to check beforehand.
        if (File.Exists("/dev/zero")) Assert.Throws<InvalidDataException>(() => BoundedFile.ReadAllBytes("/dev/zero", 1 << 20));
    }
}
