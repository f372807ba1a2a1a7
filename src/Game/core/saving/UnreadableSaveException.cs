using Quorrin.Tallybrook.Engine.Platform;

namespace Quorrin.Tallybrook.Core.Saving;

/// <summary>
/// A save file that exists but is not one of ours: damaged, cut short, or holding types we never write. The reason
/// may quote names from the file, so it is made safe to print as it is made.
/// </summary>
public sealed class UnreadableSaveException(string reason, Exception? inner = null) : Exception(SafeText.Message(reason), inner);
