namespace Quorrin.Tallybrook.Core.Saving;

/// <summary>A save file that exists but is not one of ours: damaged, cut short, or holding types we never write.</summary>
public sealed class UnreadableSaveException(string reason, Exception? inner = null) : Exception(reason, inner);
