using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Engine.Audio;

namespace Quorrin.Tallybrook.UI;

/// <summary>The clip that plays for one sound effect.</summary>
public sealed record AudioData(AudioID Id, AudioClip Clip);
