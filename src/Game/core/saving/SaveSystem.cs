using System.Globalization;
using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Core.Saving;

/// <summary>
/// Save files: one per slot, "GameData{slot}.dat" in the persistent data folder, each one MS-NRBF stream rooted
/// at a <see cref="GameData"/>. Files are open only for the length of one save, load or delete.
/// </summary>
public static class SaveSystem
{
    public const string Extension = ".dat";
    private const string TemporarySuffix = ".tmp";

    /// <summary>The file name of a slot, without folder or extension ("GameData1").</summary>
    public static string SlotFileName(int slot) => string.Format(CultureInfo.InvariantCulture, "GameData{0}", slot);

    public static string PathOf(string fileName) => Path.Combine(DataFolder.Path, fileName + Extension);

    /// <summary>
    /// Writes the record. The new file is written beside the old one and takes its place only once it is complete
    /// and on the disk, so a save that is interrupted (a crash, a full disk) leaves the previous save whole.
    /// Failures are passed on; the previous file is then untouched.
    /// </summary>
    public static void SaveData(GameData data, string fileName) => SaveData(data, fileName, Write);

    /// <summary>As <see cref="SaveData(GameData, string)"/>, with the writing of the stream given (tests interrupt it).</summary>
    internal static void SaveData(GameData data, string fileName, Action<Stream, GameData> write) => SaveFile(data, PathOf(fileName), write);

    /// <summary>Writes the record to <paramref name="path"/> as a slot's file is written (<c>save import</c>).</summary>
    public static void SaveFile(GameData data, string path) => SaveFile(data, path, Write);

    private static void SaveFile(GameData data, string path, Action<Stream, GameData> write)
    {
        var temporary = path + TemporarySuffix;
        try
        {
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(file, data);
                // A file the reader would refuse must not take the place of one it reads.
                if (file.Length > SaveGraphReader.MaxFileBytes)
                    throw new IOException($"the store is too large to save ({file.Length:N0} bytes; a save holds at most {SaveGraphReader.MaxFileBytes:N0})");
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>The slot's record; <see cref="SaveFileResult.Empty"/> without a file; a problem, and the file left alone, when it cannot be read.</summary>
    public static SaveFileResult LoadData(string fileName) => LoadFile(PathOf(fileName));

    public static SaveFileResult LoadFile(string path)
    {
        if (!File.Exists(path)) return SaveFileResult.Empty;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            return new SaveFileResult(Read(file), null);
        }
        catch (UnreadableSaveException e)
        {
            return new SaveFileResult(null, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new SaveFileResult(null, $"it cannot be opened ({e.Message})");
        }
    }

    /// <summary>Removes a slot's file if there is one.</summary>
    public static void DeleteData(string fileName)
    {
        var path = PathOf(fileName);
        if (File.Exists(path)) File.Delete(path);
    }

    /// <summary>
    /// Copies a slot's unreadable file aside ("GameData2.unreadable.dat", numbered if taken) before a save
    /// replaces it, so a damaged save is never lost. Returns the copy's path, or null when there was no file.
    /// </summary>
    public static string? KeepUnreadable(string fileName)
    {
        var path = PathOf(fileName);
        if (!File.Exists(path)) return null;
        var copy = Path.Combine(DataFolder.Path, fileName + ".unreadable" + Extension);
        for (var n = 2; File.Exists(copy); n++)
            copy = Path.Combine(DataFolder.Path, string.Format(CultureInfo.InvariantCulture, "{0}.unreadable{1}{2}", fileName, n, Extension));
        File.Copy(path, copy);
        return copy;
    }

    internal static void Write(Stream stream, GameData data) => SaveGraphWriter.Write(stream, data, new SaveSchema());

    /// <summary>The record in the stream, or <see cref="UnreadableSaveException"/>.</summary>
    internal static GameData Read(Stream stream) => SaveGraphReader.Read(stream);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DevLog.Warning($"Could not remove the unfinished save {path}: {e.Message}");
        }
    }
}
