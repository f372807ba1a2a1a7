using System.Collections;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Engine.Timing;

namespace Quorrin.Tallybrook.Core;

// A store is written only once it has been loaded whole. The saved world objects are rebuilt as the data manager
// wakes but join the save in their own first Start, one frame later; a quit before the end of that frame, or a
// start that failed part way, would write a store with pieces missing over the one on the disk. Until the store is
// whole every save is refused and the slot's file stays exactly as it was.
public sealed partial class DataManager
{
    public const string StartFailedMessage = "The store could not be started: {0}. Nothing is saved, so the saved store stays as it was.";

    private int exceptionsBeforeLoad;

    /// <summary>True from the end of the first frame in which everything the load rebuilt has started; saves wait for it.</summary>
    public bool IsLoadedWhole { get; private set; }

    /// <summary>Why the store failed to start, when it did: the game then never writes the slot.</summary>
    public string? StartFailure { get; private set; }

    private void BeginLoad() => exceptionsBeforeLoad = GameLoop.Current.ExceptionCount;

    private void FailStart(string reason)
    {
        if (StartFailure is not null) return;
        StartFailure = SafeText.Message(reason).TrimEnd('.');
        DevLog.Error($"The store of slot {Slot} could not be started ({StartFailure}); it will not be saved in this session.");
    }

    protected override void Start() => StartSequence(OpenSavingOnceWhole());

    private IEnumerator OpenSavingOnceWhole()
    {
        // Every rebuilt piece starts in this frame's start pass, before this sequence resumes at its end.
        yield return new WaitForEndOfFrame();
        var exceptions = GameLoop.Current.ExceptionCount - exceptionsBeforeLoad;
        if (StartFailure is null && exceptions > 0)
            FailStart(exceptions == 1 ? "an error occurred while it was built (see the log)" : $"{exceptions} errors occurred while it was built (see the log)");
        // The message line exists by now; while the data manager woke it did not.
        if (StartFailure is { } failure)
        {
            PlayerMessages.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, StartFailedMessage, failure), PlayerMessages.Refusal, 10f);
            yield break;
        }
        if (UnreadableSlotProblem is not null)
            PlayerMessages.Log($"Save slot {Slot} cannot be read. A new game starts; the old file is kept.", PlayerMessages.Refusal, 5f);
        IsLoadedWhole = true;
        PrimeSaving();
    }

    // The first save of a session would otherwise compile the whole save path (a few hundred methods, tens of
    // milliseconds) at the moment the player saves or quits. It runs once here instead, under the opening fade: every
    // participant captures into a copy of the record, and the copy is written into nothing. No file is touched and the
    // live record stays as it was loaded.
    private void PrimeSaving()
    {
        var scratch = data.ShallowCopy();
        scratch.SavedFurnitures = [];
        scratch.SavedBoxes = [];
        scratch.SavedFurnitureBoxes = [];
        scratch.SavedCleanables = [];
        foreach (var participant in participants.Values) participant.Prime(scratch);
        Saving.SaveSystem.Write(Stream.Null, setAside.AddedTo(scratch));
    }

    /// <summary>Whether a save may write the slot now; says why not in the log when it may not.</summary>
    private bool MaySave()
    {
        if (IsLoadedWhole) return true;
        DevLog.Info(StartFailure is null
            ? $"Save slot {Slot} is not written: the store has not finished loading."
            : $"Save slot {Slot} is not written: the store could not be started.");
        return false;
    }
}
