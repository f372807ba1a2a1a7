using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Scenes;

namespace Quorrin.Tallybrook.Store;

// How many customers the store takes, and how far messes put them off.
public sealed partial class StoreManager
{
    private readonly List<Behaviour> cleanables = new();

    /// <summary>Raised with the new dirtiness after a mess is registered or removed.</summary>
    public event Action<float>? OnCleanablesChanged;

    /// <summary>The base capacity plus what the bought expansions add.</summary>
    public int MaxCustomers
    {
        get
        {
            var level = data.Get()?.Data.ExpansionLevel ?? 0;
            var added = 0;
            for (var i = 0; i < Math.Min(level, Expansions.Count); i++) added += Expansions[i].AdditionalCustomers;
            return (GameConfig.Instance?.BaseMaxCustomers ?? 0) + added;
        }
    }

    /// <summary>Messes lying in the store as a share of the most allowed: 0 clean, 1 at the limit.</summary>
    public float Dirtiness => cleanables.Count / (float)Math.Max(1, GameConfig.Instance?.MaxCleanables ?? 1);

    /// <summary>Whether another mess may appear.</summary>
    public bool CanSpawnCleanable => cleanables.Count < (GameConfig.Instance?.MaxCleanables ?? 0);

    /// <summary>The messes in the store, in order of appearance.</summary>
    public IReadOnlyList<Behaviour> Cleanables => cleanables;

    public void RegisterCleanable(Behaviour mess)
    {
        cleanables.Add(mess);
        OnCleanablesChanged?.Invoke(Dirtiness);
    }

    public void UnregisterCleanable(Behaviour mess)
    {
        cleanables.Remove(mess);
        OnCleanablesChanged?.Invoke(Dirtiness);
    }
}
