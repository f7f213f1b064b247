namespace Vantor.Game;

/// <summary>Fixed sets of sources for one-shot sounds, and lists of clips to draw from.</summary>
public static class SoundPools
{
    public static SoundSource AddSoundSource(this SceneObject owner, SoundClip? clip = null, bool loop = false) =>
        owner.Add(new SoundSource { Clip = clip, Loop = loop, Volume = 1, PlayOnActivation = false, Spatial = false });

    public static SoundSource[] AddSoundSources(this SceneObject owner, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => owner.AddSoundSource())];

    /// <summary>A paused source is busy too: it still has the rest of its clip to play.</summary>
    public static bool IsBusy(this SoundSource source) => source.IsPlaying || source.IsPaused;

    public static SoundSource? FirstIdle(this SoundSource[] sources) => Array.Find(sources, static source => !source.IsBusy());

    public static SoundClip? AnyOne(this SoundClip[] clips) => clips.Length == 0 ? null : clips[Chance.Range(0, clips.Length)];
}
