/*
 * Builds a spatial source on its owner at wake, then draws a clip and hands it to SoundsManager,
 * whose pause and sound switches apply.
 */
namespace Vantor.Game;

/// <summary>Plays one of its clips, at its own place, when it wakes.</summary>
public sealed class RandomSound : Component
{
    public SoundClip[] soundClips = [];
    public bool playOnAwake = true;
    public float volume = 15;
    public float minDistance = 5;
    public float maxDistance = 25;

    protected override void Wake()
    {
        var soundSource = Owner.AddSoundSource(soundClips.FirstOrDefault());
        soundSource.Volume = volume;
        soundSource.Spatial = true;
        soundSource.RollOff = RollOff.Linear;
        soundSource.MinDistance = minDistance;
        soundSource.MaxDistance = maxDistance;
        // With playOnAwake off, the source stays ready with the first clip, or none if the list is
        // empty.
        if (!playOnAwake)
            return;

        soundSource.Clip = soundClips.AnyOne();
        SoundsManager.Instance.PlaySource(soundSource);
    }
}
