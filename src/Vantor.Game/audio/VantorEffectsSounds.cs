/*
 * Keeps a fixed pool of spatial sources, built at wake, and plays each explosion on the first idle
 * one. A source is moved, given its volume and then passed to VantorSoundsManager.
 */
using ObjectType = Vantor.Game.VantorObjectsPool.ObjectType;

namespace Vantor.Game;

/// <summary>Plays explosions where they happen, each on a source with an object of its own.</summary>
public sealed class VantorEffectsSounds : Singleton<VantorEffectsSounds>
{
    const float FullVolumeMetres = 25;
    const float FarthestMetres = 150;

    public SoundClip[] Explosions = [];
    public int fxSourcesNum = 8;

    SoundSource[] fxSources = [];

    protected override void Wake()
    {
        base.Wake();
        // The count is read here once; changing fxSourcesNum later does not resize the pool.
        fxSources = [.. Enumerable.Range(0, fxSourcesNum).Select(CreateSource)];
    }

    public void PlayFxSoundInPosition(Vector3 position, ObjectType type)
    {
        // With all sources busy, the new sound is dropped and no running one is cut off.
        if (fxSources.FirstIdle() is not { } source)
            return;

        if (type is ObjectType.Explosion or ObjectType.TankExplosion)
            source.Clip = Explosions.AnyOne();
        source.Transform.Position = position;
        // Sources are used again, so the volume is set for each sound: lower while the music is
        // ducked, full otherwise.
        VantorSounds.Instance.CheckForMusicDownVolume(source);
        VantorSoundsManager.Instance.PlaySource(source);
    }

    public void StopAllSources()
    {
        foreach (var source in fxSources)
            source.Stop();
    }

    static SoundSource CreateSource(int index)
    {
        // An object for each source lets one be moved without dragging along the sounds still
        // playing elsewhere.
        var source = SceneObject.Create($"FxSoundSource_{index}").AddSoundSource();
        source.Spatial = true;
        source.MinDistance = FullVolumeMetres;
        source.MaxDistance = FarthestMetres;
        return source;
    }
}
