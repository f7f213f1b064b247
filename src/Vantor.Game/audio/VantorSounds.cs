/*
 * Starts the game's effect sounds, each on a sound source that Wake creates, so Wake must run
 * before any play method here. General and bonus sounds borrow an idle source from a shared array
 * and can overlap, while turbo, meters and siren sounds each keep a source of their own. General,
 * bonus and turbo sounds go through PlayOneShot, which sets the clip, calls
 * CheckForMusicDownVolume and hands the source to the gate. The gate, VantorSoundsManager, then
 * decides whether it is muted or, during a pause, not started.
 */
using ObjectType = Vantor.Game.VantorObjectsPool.ObjectType;

namespace Vantor.Game;

/// <summary>Directs the sound of a run: its music, the announcer, the news reporter and the one-shot game sounds.</summary>
public sealed partial class VantorSounds : Singleton<VantorSounds>
{
    public enum GeneralGameSounds
    {
        Ramp, StartBigfoot, StartTank, TankCannon, Landing, LandingTank, BackToCar, JingleTv, MoneyOnAir, UfoTractorBeam, PlaneGun,
        WoodHit, MissionCompleted,
    }

    public SoundClip? metersOk;

    /// <summary>One clip for each bolt of a set of three.</summary>
    public SoundClip[] bonusTurbo = [];

    public SoundClip? bonusMoney, bonusBigMoney, bonusMagnet, bonusShield;
    public SoundClip? ramp, startBigfoot, startTank, tankCannon, landing, landingTank, backToCar;
    public SoundClip? jingleTv, moneyOnAir, ufoTractorBeam, planeGun, woodHit, missionCompleted;
    public SoundClip? firetruckSiren, wind;
    /// <summary>
    /// Wake reads this to size gameSoundsSources, which limits how many general and bonus sounds
    /// can overlap.
    /// </summary>
    public int gameSourcesNumber = 10;

    SoundSource bgSource = null!;
    SoundSource bonusSource = null!;
    SoundSource metersSource = null!;
    SoundSource speechSource = null!;
    SoundSource windSource = null!;
    SoundSource[] gameSoundsSources = [];
    SoundSource firetruckSirenSource = null!;

    static VantorSoundsManager Gate => VantorSoundsManager.Instance;

    protected override void Wake()
    {
        base.Wake();
        bgSource = Owner.AddSoundSource();
        bonusSource = Owner.AddSoundSource();
        metersSource = Owner.AddSoundSource();
        speechSource = Owner.AddSoundSource();
        windSource = Owner.AddSoundSource(loop: true);
        gameSoundsSources = Owner.AddSoundSources(gameSourcesNumber);
        // The siren's clip is bound here, so StartFiretruckSounds only has to start the source.
        firetruckSirenSource = Owner.AddSoundSource(firetruckSiren, loop: true);
        nextSpeechFirstPart = new(speechReporterFirstPart);
        nextSpeechSecondPart = new(speechReporterSecondPart);
    }

    public void PlayGeneralGameSound(GeneralGameSounds kind) => PlayOneShot(gameSoundsSources.FirstIdle(), kind switch
    {
        GeneralGameSounds.Ramp => ramp,
        GeneralGameSounds.StartBigfoot => startBigfoot,
        GeneralGameSounds.StartTank => startTank,
        GeneralGameSounds.TankCannon => tankCannon,
        GeneralGameSounds.Landing => landing,
        GeneralGameSounds.LandingTank => landingTank,
        GeneralGameSounds.BackToCar => backToCar,
        GeneralGameSounds.JingleTv => jingleTv,
        GeneralGameSounds.MoneyOnAir => moneyOnAir,
        GeneralGameSounds.UfoTractorBeam => ufoTractorBeam,
        GeneralGameSounds.PlaneGun => planeGun,
        GeneralGameSounds.WoodHit => woodHit,
        GeneralGameSounds.MissionCompleted => missionCompleted,
        _ => null,
    });

    public void PlayBonusCollected(ObjectType type)
    {
        // The source is fetched first because the fallback case needs it: a type without a clip of
        // its own keeps whatever clip the source last held.
        var source = gameSoundsSources.FirstIdle();
        PlayOneShot(source, type switch
        {
            ObjectType.BonusMoney => bonusMoney,
            ObjectType.BonusMoneyBig => bonusBigMoney,
            ObjectType.BonusMagnet => bonusMagnet,
            ObjectType.BonusShield => bonusShield,
            _ => source?.Clip,
        });
    }

    /// <summary>
    /// The count starts at 1, so the third bolt plays bonusTurbo[2]; a count of 0 or one beyond the
    /// array throws.
    /// </summary>
    public void PlayTurboBonusCollected(int count) => PlayOneShot(bonusSource, bonusTurbo[count - 1]);

    public void PlayMetersOk()
    {
        metersSource.Clip = metersOk;
        Gate.PlaySource(metersSource);
    }

    public void StartFiretruckSounds() => Gate.PlaySource(firetruckSirenSource);

    /// <summary>
    /// The siren loops, so the gate stops it even during the tutorial, when it leaves sounds that
    /// end by themselves running.
    /// </summary>
    public void StopFiretruckSounds() => Gate.StopSource(firetruckSirenSource);

    void PlayOneShot(SoundSource? source, SoundClip? clip)
    {
        // Without a source the sound is dropped rather than queued.
        if (!source.Exists())
            return;

        source.Clip = clip;
        CheckForMusicDownVolume(source);
        Gate.PlaySource(source);
    }
}
