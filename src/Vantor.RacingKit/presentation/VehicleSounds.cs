/*
 * Mixes a car's sounds anew on each Update from the state of its physics, and plays one-shot
 * sounds when something hits it. Init must run first: it makes the sources and starts the tyre and
 * engine loops at zero volume. From then on Update sets the engine's volume and pitch, then each
 * tyre's, and the surfaces under the tyres decide whether the off-track loop runs, while the nitro
 * loop follows the nitro power. OnCollision and Shooted work outside that mix, on sources of their
 * own.
 */
using static VKR.Racing.ContactData;

namespace Vantor.Game;

/// <summary>The sounds of a full car: engine, tyres, rough ground, nitro and impacts.</summary>
public class VehicleSounds : Component
{
    const float EngineSampleRpm = 6400, EngineAudibleAboveLimitRpm = 1000, EngineBasePitch = 0.25f, EngineVolume = 0.6f;
    const float TyreVolume = 0.7f;

    /// <summary>The tyres' pitch drops from the first to the second between these speeds, in metres a second.</summary>
    const float SlowTyrePitch = 0.72f, FastTyrePitch = 0.695f, SlowTyreSpeed = 5, FastTyreSpeed = 15;

    /// <summary>Slower than this, in metres a second, nothing rumbles, roars or crashes.</summary>
    const float LeastAudibleSpeed = 1;

    const float SecondsBetweenImpacts = 1, FastestVerticalImpact = 0.6f, ImpactVolumePerSpeed = 5;

    public SoundClip? engineClip, outOfTrackClip, nitroStartClip, nitroLoopClip;

    /// <summary>By <see cref="SurfaceType"/>.</summary>
    public SoundClip?[] slideClips = [];

    public SoundClip?[] impactClips = [], ricochetClips = [];

    /// <summary>One for each wheel.</summary>
    readonly List<SoundSource> sources = [];
    readonly List<EngineSoundData> engineSoundDatas = [];
    SoundSource? outOfTrackSource, collisionSource, ricochetSource, nitroStartSource, nitroLoopSource;
    VehiclePhysics? vehiclePhysics;
    /// <summary>
    /// Far enough in the past that the first collision passes the one-second test even when the
    /// clock still reads 0.
    /// </summary>
    float lastCollisionTime = -1000;

    /// <summary>The places of a car's continuous sounds.</summary>
    public enum Sounds { FR_LEFT, FR_RIGHT, RR_LEFT, RR_RIGHT, ENGINE_1, ENGINE_2, NUM_SOUNDS }

    /// <summary>Called by the physics once it has read its engine.</summary>
    public void Init()
    {
        vehiclePhysics = Owner.Get<VehiclePhysics>();
        if (!vehiclePhysics.Exists())
            return;

        sources.Clear();
        // Sources are added in the enum's order, so a tyre's index in the list is also the wheel
        // number that MixTyre hands to the physics. A wheel without graphics sounds from the car
        // itself.
        for (var wheel = Sounds.FR_LEFT; wheel <= Sounds.RR_RIGHT; wheel++)
            sources.Add(StartSilently(AddSource(vehiclePhysics.GetWheelGraphics((int)wheel)?.Owner ?? Owner, Pick(slideClips, 0), true, 10, 30)));

        float topRpm = vehiclePhysics.Engine.RPMLimit + EngineAudibleAboveLimitRpm;
        SoundSource engine = StartSilently(AddSource(Owner, engineClip, loop: true, nearMetres: 0, farMetres: 60));
        // The range of full gain equals the whole range, from 1 rpm to the limit plus 1000, so
        // this layer has no fades: full gain inside, silence outside.
        engineSoundDatas.Add(new(1, topRpm, EngineSampleRpm, 1, topRpm, EngineSoundData.PowerType.BOTH, engine));

        outOfTrackSource = AddSource(Owner, outOfTrackClip, loop: true, nearMetres: 6, farMetres: 30);
        collisionSource = AddSource(Owner, Pick(impactClips, 0), loop: false);
        nitroStartSource = AddSource(Owner, nitroStartClip, loop: false);
        nitroLoopSource = AddSource(Owner, nitroLoopClip, loop: true);
        ricochetSource = AddSource(Owner, Pick(ricochetClips, 0), loop: false);
    }

    /// <summary>A sound needs a second without collisions before it. Ramps and landings make none.</summary>
    public void OnCollision(Collision collision)
    {
        (float now, Vector3 velocity) = (TimeManager.Instance.MasterSource.TotalTime, collision.RelativeVelocity);
        if (velocity.Length() > LeastAudibleSpeed && now - lastCollisionTime > SecondsBetweenImpacts)
        {
            // Returns before the time is noted, so a ramp that gets this far does not delay the
            // next impact's sound.
            if (collision.Collider.Owner.Name.StartsWith("ramp", StringComparison.Ordinal))
                return;
            if (MathF.Abs(velocity.Y) < FastestVerticalImpact)
                PlayCollisionSound(velocity.Length(), Chance.Range(0, impactClips.Length));
        }

        // Noted for silent collisions too, so a car scraping along a wall, with contacts less than
        // a second apart, sounds once and not continuously.
        lastCollisionTime = now;
    }

    /// <summary>An explosion brings its own sound.</summary>
    public void OnExplosiveObjectCollision(Vector3 velocity) { }

    public void PlayCollisionSound(float relVelocity, int clipIndex)
    {
        collisionSource?.Volume = relVelocity * ImpactVolumePerSpeed;
        Play(collisionSource, Pick(impactClips, clipIndex));
    }

    public void Shooted() => Play(ricochetSource, Pick(ricochetClips, Chance.Range(0, ricochetClips.Length)));

    public void ResetSounds()
    {
        outOfTrackSource?.Stop();
        nitroLoopSource?.Stop();
        sources.ForEach(tyre => tyre.Stop());
        // The engine's loop is muted and not stopped, because only Init starts it; the next mix
        // raises its volume again.
        engineSoundDatas.ForEach(layer => layer.audioSource.Volume = 0);
    }

    protected override void Update()
    {
        // Only Init sets vehiclePhysics, and it then goes on to make the sources, so past this
        // test the loops used below are not null.
        if (!vehiclePhysics.Exists() || !vehiclePhysics.Initialized)
            return;

        MixEngine(vehiclePhysics);
        bool isOffTrack = false;
        // The |= evaluates its right side even when the flag is already true; a short-circuiting
        // || would leave the remaining tyres unmixed.
        for (int wheel = 0; wheel < sources.Count; wheel++)
            isOffTrack |= MixTyre(vehiclePhysics, wheel) == SurfaceType.Grass;

        bool isMoving = vehiclePhysics.Speed >= LeastAudibleSpeed;
        KeepPlaying(outOfTrackSource!, isMoving && isOffTrack);
        // The start sound plays only on the frame in which the loop has to be started, not
        // throughout the boost.
        if (KeepPlaying(nitroLoopSource!, isMoving && vehiclePhysics.EngineNitroPower > 0))
            Play(nitroStartSource, nitroStartClip);
    }

    /// <summary>
    /// An index past the end gives the last clip, so surfaces beyond the list share that one. An
    /// empty list gives null.
    /// </summary>
    static SoundClip? Pick(SoundClip?[] clips, int index) => clips.Length == 0 ? null : clips[int.Clamp(index, 0, clips.Length - 1)];

    static SoundSource AddSource(SceneObject holder, SoundClip? clip, bool loop, float nearMetres = 5, float farMetres = 25) => holder.Add(
        new SoundSource { Clip = clip, Loop = loop, Spatial = true, RollOff = RollOff.Linear, MinDistance = nearMetres, MaxDistance = farMetres });

    static SoundSource StartSilently(SoundSource source)
    {
        source.Volume = 0;
        Play(source, source.Clip);
        return source;
    }

    static void Play(SoundSource? source, SoundClip? clip)
    {
        // Assigned even when null, so that MixTyre finds the clips equal on the next frame and
        // does not call again.
        source?.Clip = clip;
        if (source is not null && clip is not null)
            SoundsManager.Instance.PlaySource(source);
    }

    /// <summary>Returns whether the loop had to be started.</summary>
    static bool KeepPlaying(SoundSource loop, bool isWanted)
    {
        bool starts = isWanted && loop.Clip is not null && !loop.IsPlaying;
        if (starts)
            Play(loop, loop.Clip);
        else if (!isWanted)
            loop.Stop();
        return starts;
    }

    void MixEngine(VehiclePhysics car)
    {
        float total = 0;
        foreach (EngineSoundData layer in engineSoundDatas)
        {
            // The gains are kept in tmpVolume because no layer can be scaled until the total is
            // known.
            total += layer.tmpVolume = layer.GainAt(car.Engine.RPM) * layer.GainUnder(car.Engine.Throttle, car.EngineNitroPower);
            // At 3200 rpm, a layer sampled at 6400 gets a pitch of 0.5 + 0.25 = 0.75.
            layer.audioSource.Pitch = car.Engine.RPM / layer.sampleRPM + EngineBasePitch;
        }

        // Layers share one loudness, but a single one for all loads keeps its own swell.
        float shared = engineSoundDatas is [{ power: EngineSoundData.PowerType.BOTH }] ? 1 : total;
        // Two layers with gains 0.3 and 0.9 total 1.2 and get volumes 0.15 and 0.45, together
        // EngineVolume. A total of zero is caught first, as 0/0 would give NaN.
        foreach (EngineSoundData layer in engineSoundDatas)
            layer.audioSource.Volume = total == 0 ? 0 : layer.tmpVolume / shared * EngineVolume;
    }

    SurfaceType MixTyre(VehiclePhysics car, int wheel)
    {
        SoundSource source = sources[wheel];
        SurfaceType surface = car.GetWheelContactProperties(wheel)?.surfaceType ?? SurfaceType.None;
        // Played only on a change of clip, not anew on every frame.
        if (Pick(slideClips, (int)surface) is var clip && clip != source.Clip)
            Play(source, clip);

        source.Volume = car.wheelOnGround(wheel) ? car.GetTyreSlide(wheel) * TyreVolume : 0;
        // At 10 metres a second, halfway between the two speeds, the pitch is 0.7075.
        source.Pitch = Maths.Lerp(SlowTyrePitch, FastTyrePitch, Maths.InverseLerp(SlowTyreSpeed, FastTyreSpeed, car.GetWheelVelocity(wheel).magnitude));
        return surface;
    }

    /// <summary>One layer of the engine's sound: the revs at which it is heard at all, those at which it is full, and under which load.</summary>
    public record EngineSoundData(
        float minRPM, float maxRPM, float sampleRPM, float fullGainMinRPM, float fullGainMaxRPM, EngineSoundData.PowerType power, SoundSource audioSource)
    {
        const float IdleGain = 0.36f, ThrottleGain = 0.55f, NitroGain = 1.5f;

        public float tmpVolume;

        /// <summary>Whether a layer is heard on the throttle, off it, or always.</summary>
        public enum PowerType { ON, OFF, BOTH }

        /// <summary>
        /// For a range of 1000 to 5000 with full gain from 2000 to 4000, both 1500 and 4500 rpm
        /// give 0.5. Equal lower or upper bounds cannot divide by zero, because the first test has
        /// already returned for revs beyond them.
        /// </summary>
        public float GainAt(float rpm)
        {
            if (rpm < minRPM || rpm > maxRPM)
                return 0;

            float rising = rpm < fullGainMinRPM ? (rpm - minRPM) / (fullGainMinRPM - minRPM) : 1;
            float falling = rpm > fullGainMaxRPM ? 1 - (rpm - fullGainMaxRPM) / (maxRPM - fullGainMaxRPM) : 1;
            return rising * falling;
        }

        /// <summary>
        /// ON and OFF add up to 1 at any throttle, so such a pair crossfades. BOTH gives 0.36 off
        /// the throttle, 0.91 at full throttle and 1.735 with a nitro power of 1 as well; without
        /// throttle, nitro adds nothing.
        /// </summary>
        public float GainUnder(float throttle, float nitro) => power switch
        {
            PowerType.ON => throttle,
            PowerType.OFF => 1 - throttle,
            _ => IdleGain + throttle * (nitro * NitroGain + 1) * ThrottleGain,
        };
    }
}
