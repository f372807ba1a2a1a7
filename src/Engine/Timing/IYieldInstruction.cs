namespace Quorrin.Tallybrook.Engine.Timing;

/// <summary>Something a step sequence can wait on: the sequence resumes once it stops asking to wait.</summary>
public interface IYieldInstruction
{
    bool KeepWaiting { get; }
}
