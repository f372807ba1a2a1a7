/*
 * Points the shared data folder at a new temporary directory until disposal, which must come
 * before another instance takes over.
 */
using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Game.Harness;

/// <summary>A fresh persistent data folder (and preferences) for one test; removed afterwards.</summary>
public sealed class TempDataFolder : IDisposable
{
    public TempDataFolder()
    {
        Path = Directory.CreateTempSubdirectory("tallybrook-data").FullName;
        DataFolder.Override(Path);
        Preferences.ResetShared();
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        // The override is cleared before the directory is deleted, so the data folder never names
        // a missing path.
        DataFolder.Override(null);
        Preferences.ResetShared();
        Directory.Delete(Path, recursive: true);
    }
}
