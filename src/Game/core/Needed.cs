using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Core;

/// <summary>
/// A manager that something cannot do its work without. It is looked up each time it is asked for, since managers
/// come and go with their scene and may wake after the one asking. When it is missing, one error names who needed
/// it (an authoring fault, reported once, rather than a feature that quietly does nothing) and the caller skips
/// that step.
/// </summary>
public sealed class Needed<T>(Func<T?> lookup, string who) where T : class
{
    private bool reported;

    public T? Get()
    {
        var found = lookup();
        if (found is null && !reported)
        {
            reported = true;
            DevLog.Error($"{who} needs the {typeof(T).Name} and the scene has none; it goes on without it.");
        }
        return found;
    }
}
