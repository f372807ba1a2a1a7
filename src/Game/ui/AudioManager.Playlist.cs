using System.Collections;
using Quorrin.Tallybrook.Engine.Audio;
using Quorrin.Tallybrook.Engine.Timing;

namespace Quorrin.Tallybrook.UI;

public sealed partial class AudioManager
{
    private Sequence? queue;
    private Sequence? stopping;
    private bool isPlayingQueue;
    private int currentBGMIndex;
    private float originalBGMVolume = 1f;

    /// <summary>True from <see cref="PlayBGMQueue"/> until <see cref="StopBGMQueue"/>.</summary>
    public bool IsPlayingQueue => isPlayingQueue;

    /// <summary>The playlist entry playing, or about to.</summary>
    public int CurrentBGMIndex => currentBGMIndex;

    /// <summary>
    /// Starts the playlist from its first track; nothing when it is empty or already playing. With
    /// <paramref name="fade"/>, each track starts after the music has faded out and fades in over
    /// <see cref="FadeDuration"/>; a stop that is still fading out is taken over, so its fade becomes the silence
    /// before the first track.
    /// </summary>
    public void PlayBGMQueue(bool fade = true)
    {
        if (audio is null || BGMPlaylist.Count == 0 || isPlayingQueue) return;
        StopSequence(stopping);
        stopping = null;
        currentBGMIndex = 0;
        isPlayingQueue = true;
        queue = StartSequence(RunQueue(fade));
    }

    /// <summary>Stops the playlist, fading the music out first with <paramref name="fade"/>; nothing when it is not playing.</summary>
    public void StopBGMQueue(bool fade = true)
    {
        if (audio is null || !isPlayingQueue) return;
        isPlayingQueue = false;
        StopSequence(queue);
        queue = null;
        if (fade) stopping = StartSequence(FadeOutAndStop());
        else StopMusic();
    }

    private IEnumerator RunQueue(bool fade)
    {
        while (isPlayingQueue && BGMPlaylist.Count > 0)
        {
            yield return PlayTrack(BGMPlaylist[currentBGMIndex % BGMPlaylist.Count], fade);
            yield return new WaitUntil(() => !isPlayingQueue || !audio!.Music.IsPlaying);
            if (!isPlayingQueue) yield break;
            currentBGMIndex = (currentBGMIndex + 1) % BGMPlaylist.Count;
        }
    }

    private IEnumerator PlayTrack(AudioClip clip, bool fade)
    {
        if (fade) yield return FadeMusic(0f);
        audio!.Music.Play(clip, loop: false);
        if (fade) yield return FadeMusic(originalBGMVolume);
    }

    private IEnumerator FadeOutAndStop()
    {
        yield return FadeMusic(0f);
        StopMusic();
    }

    // With the source stopped and empty the level can go back without a sound, so a start without a fade is heard.
    private void StopMusic()
    {
        var music = audio!.Music;
        music.Clip = null;
        music.Volume = originalBGMVolume;
    }

    // Real time: a fade that began before the game was paused still finishes while the pause menu is up.
    private IEnumerator FadeMusic(float target)
    {
        var music = audio!.Music;
        var from = music.Volume;
        var elapsed = 0f;
        while (elapsed + 1e-4f < FadeDuration)
        {
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
            music.Volume = from + (target - from) * MathF.Min(1f, elapsed / FadeDuration);
        }
        music.Volume = target;
    }
}
