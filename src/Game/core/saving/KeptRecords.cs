using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Core.Saving;

/// <summary>
/// Records a participant could not rebuild (they name an ID the content does not have, or a feature this build
/// lacks): left out of the world, and written back exactly as they were read at every save, so a catalogue fixed
/// later finds them again.
/// </summary>
public sealed class KeptRecords<T>
{
    private readonly List<T> records = new();

    public int Count => records.Count;

    /// <summary>Keeps <paramref name="record"/> and says why in one warning.</summary>
    public void Keep(T record, string why)
    {
        DevLog.Warning(why);
        records.Add(record);
    }

    /// <summary>Adds the kept records after what the world wrote.</summary>
    public void WriteInto(List<T> saved) => saved.AddRange(records);
}
