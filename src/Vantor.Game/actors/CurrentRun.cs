/*
 * Gives actors one static place to reach the run's singletons, the player's car and helpers for
 * messages, effects and sounds. Only the car is kept between calls, and it is checked at each
 * request; the rest is looked up anew. Messages travel by method name: broadcasts start at the
 * level's root transform, camera messages go to the object tagged as the main camera.
 */
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Game;

/// <summary>What every actor on the road needs of the run around it.</summary>
public static class CurrentRun
{
    static PlayerKinematics? car;

    /// <summary>The player's car, or null between runs. Cars are replaced in mid-run, so ask again rather than keep it.</summary>
    public static PlayerKinematics? Car
    {
        get
        {
            // The kept car counts only while it exists, is active and bears the player's tag;
            // failing any of these, the tag is searched again. With no tagged object the result is
            // null, and the next request searches once more.
            if (!car.Exists() || !car.Owner.IsActive || car.Owner.Tag != Tags.Player)
                car = World.FindByTag(Tags.Player)?.Get<PlayerKinematics>();
            return car;
        }
    }

    public static TimeSource Clock => TimeManager.Instance.MasterSource;

    public static VantorGameplay Gameplay => VantorGameplay.Instance;

    public static VantorSpawnManager Spawner => Gameplay.Require<VantorSpawnManager>();

    public static VantorEnvironment Environment => Gameplay.Require<VantorEnvironment>();

    public static VantorTutorialManager Tutorial => VantorTutorialManager.Instance;

    public static UISharedData Score => UISharedData.Instance;

    public static bool IsFlying => Gameplay.specialCarInUse is VantorGameplay.CarId.Ufo or VantorGameplay.CarId.Plane;

    public static void Broadcast(string message) => LevelRoot.Instance.rootTransform.Broadcast(message);

    public static void Broadcast<T>(string message, T argument) => LevelRoot.Instance.rootTransform.Broadcast(message, argument);

    /// <summary>
    /// Taking the name with nameof ties the message to its receiver, so renaming the method cannot
    /// silently break it.
    /// </summary>
    public static void Report(VantorSingleRunMissions.MissionType missionEvent) =>
        Broadcast(nameof(VantorSingleRunMissions.OnGenericMissionEvent), missionEvent);

    /// <summary>
    /// One wreck sends two messages, the kind of vehicle and then the general DestroyTraffic event,
    /// so a caller must not report the latter as well.
    /// </summary>
    public static void ReportDestroyed(OpponentKinematics.OpponentId vehicle)
    {
        Broadcast(nameof(VantorSingleRunMissions.OnDestroyspecificCar), vehicle);
        Report(VantorSingleRunMissions.MissionType.DestroyTraffic);
    }

    /// <summary>
    /// The closing 0 is the smoothTime, which makes the shake start at full strength.
    /// FollowCharacter drops the request if a stronger shake is running.
    /// </summary>
    public static void ShakeCamera(float seconds, float metres) =>
        World.FindByTag(Tags.MainCamera)?.Send(nameof(FollowCharacter.StartShakeCamera), new FollowCharacter.ShakeData(seconds, metres, 0));

    public static void StopCameraShake() => World.FindByTag(Tags.MainCamera)?.Send(nameof(FollowCharacter.StopShakeCamera));

    /// <summary>Shows an effect that stays where it appeared.</summary>
    public static void LeaveEffect(ObjectType effect, Transform at, Vector3 offset = default)
    {
        // Without a pool the effect is left out, so callers need no check of their own.
        if (VantorObjectsPool.Instance.Exists())
            VantorObjectsPool.Instance.RequestEffect(at, offset, effect, false);
    }

    /// <summary>Shows an effect that travels with its carrier.</summary>
    public static void AttachEffect(ObjectType effect, Transform carrier, Vector3 offset = default)
    {
        if (VantorObjectsPool.Instance.Exists())
            VantorObjectsPool.Instance.RequestEffect(carrier, offset, effect, true);
    }

    public static void ShowSparks(Vector3 point)
    {
        if (VantorObjectsPool.Instance.Exists())
            VantorObjectsPool.Instance.RequestEffectInPoint(point, Vector3.Zero, ObjectType.Sparks);
    }

    public static void Say(VantorSounds.Speech speech) => VantorSounds.Instance.PlaySpeech(speech);

    public static void Play(VantorSounds.GeneralGameSounds sound) => VantorSounds.Instance.PlayGeneralGameSound(sound);

    public static void Play(SoundSource source) => VantorSoundsManager.Instance.PlaySource(source, false);

    public static void Silence(SoundSource source) => VantorSoundsManager.Instance.StopSource(source);

    public static void PlayExplosion(Vector3 point, ObjectType kind = ObjectType.Explosion) =>
        VantorEffectsSounds.Instance.PlayFxSoundInPosition(point, kind);
}
