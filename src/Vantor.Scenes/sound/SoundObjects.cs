/*
 * Builds the "Sounds" object, which MainScene places below the level root, and fills its
 * components with clips. RunSounds covers driving, specials and speech, InterfaceSounds covers
 * menus, the wheel and the run's signals, and the explosions go straight to the effects component.
 * Single clips are loaded by path, while sets of variants go through Numbered, which Announcer and
 * Reporter wrap with their own folder and count. A new variant therefore needs both a numbered
 * file and a higher count.
 */
namespace Vantor.Scenes;

/// <summary>The object that holds the sound gate and the game's three sets of sounds. It belongs below the level root.</summary>
public static class SoundObjects
{
    /// <summary>
    /// The three explosion variants are road/explosion_1 to road/explosion_3.
    /// </summary>
    public static SceneObject Build() => new SceneObject("Sounds").Tagged(Tags.Sounds).With(
        // The explosions' sources are objects of their own, outside the level root, and the sound switch must reach them too.
        new VantorSoundsManager { useLevelRootToFindSources = false },
        RunSounds(),
        InterfaceSounds(),
        new VantorEffectsSounds { Explosions = Numbered("road/explosion", 3) });

    /// <summary>
    /// Field names and file names often differ, so follow the path: speechBadGuy plays the
    /// "police_hit" bank, backToCar the "change_back" clip. The music is the same "music/run" that
    /// each location's AmbientController is given, so a change of track has to be made in both
    /// places.
    /// </summary>
    static VantorSounds RunSounds() => new()
    {
        ingameMusic = Assets.Sound("music/run"),
        metersOk = Assets.Sound("run/distance"),
        bonusTurbo = Numbered("bonus/bolt", 3),
        bonusMoney = Assets.Sound("bonus/coin"),
        bonusBigMoney = Assets.Sound("bonus/big_coin"),
        bonusMagnet = Assets.Sound("bonus/magnet"),
        bonusShield = Assets.Sound("bonus/shield"),
        ramp = Assets.Sound("car/ramp"),
        startBigfoot = Assets.Sound("specials/start"),
        startTank = Assets.Sound("specials/start_tank"),
        tankCannon = Assets.Sound("specials/tank_cannon"),
        landing = Assets.Sound("car/landing"),
        landingTank = Assets.Sound("specials/landing_tank"),
        backToCar = Assets.Sound("car/change_back"),
        jingleTv = Assets.Sound("news/jingle"),
        moneyOnAir = Assets.Sound("news/on_air"),
        ufoTractorBeam = Assets.Sound("specials/ufo_catch"),
        planeGun = Assets.Sound("specials/plane_gun"),
        woodHit = Assets.Sound("road/wood_hit"),
        missionCompleted = Assets.Sound("run/mission"),
        firetruckSiren = Assets.Sound("specials/fire_siren"),
        wind = Assets.Sound("news/wind"),
        speechInitial = Announcer("start"),
        speechBolt = Announcer("bolt"),
        speechTank = Announcer("tank"),
        speechBigfoot = Announcer("bigfoot"),
        speechCheckpoint = Announcer("checkpoint"),
        speechTruckTurbo = Announcer("turbo_truck"),
        speechCollision = Announcer("collision"),
        speechTimeEnded = Announcer("time_ended"),
        speechBadGuy = Announcer("police_hit"),
        speechHurry = Announcer("hurry"),
        speechBoom = Announcer("boom"),
        speechPoliceEnter = Announcer("police"),
        speechHelicopterEnter = Announcer("helicopter"),
        speechPlaneEnter = Announcer("plane"),
        speechUFOEnter = Announcer("ufo"),
        speechFiretruckEnter = Announcer("firetruck"),
        speechReporterFirstPart = Reporter("opening"),
        speechReporterSecondPart = Reporter("closing"),
    };

    /// <summary>
    /// Not all of these come from the "ui" folder: the spin sounds are in "wheel", and the
    /// countdown, jingle and checkpoint sounds are in "run" although the interface component holds
    /// them.
    /// </summary>
    static VantorInterfaceSounds InterfaceSounds() => new()
    {
        offgameMusic = Assets.Sound("music/menus"),
        click = Assets.Sound("ui/click"),
        swish = Assets.Sound("ui/swish"),
        scroll_car = Assets.Sound("ui/scroll_car"),
        popup = Assets.Sound("ui/popup"),
        buy = Assets.Sound("ui/buy"),
        change_location = Assets.Sound("ui/change_location"),
        counter_star = Assets.Sound("ui/counter_star"),
        counter_coin = Assets.Sound("ui/counter_coin"),
        panel_exit = Assets.Sound("ui/panel_exit"),
        panel_enter = Assets.Sound("ui/panel_enter"),
        padlock_open = Assets.Sound("ui/unlock"),
        fireworks = Assets.Sound("ui/fireworks"),
        spin_peg = Assets.Sound("wheel/peg"),
        spin_coin = Assets.Sound("wheel/coins"),
        spin_powerup = Assets.Sound("wheel/prize"),
        spin_main = Assets.Sound("wheel/extra_spin"),
        jinglePos = Assets.Sound("run/jingle"),
        hurryUp = Assets.Sound("run/hurry"),
        ready = Assets.Sound("run/ready"),
        go = Assets.Sound("run/go"),
        endingTime = Assets.Sound("run/ending_time"),
        turboExplosion = Assets.Sound("run/turbo_blast"),
        checkPointClips = Numbered("run/checkpoint", 3),
    };

    /// <summary>
    /// Each bank needs exactly two recordings: "start" loads announcer/start_1 and
    /// announcer/start_2. To give one bank more lines than the others, the count would have to
    /// become a parameter.
    /// </summary>
    static SoundClip[] Announcer(string bank) => Numbered("announcer/" + bank, 2);

    /// <summary>
    /// The reporter's fields take a list of lists, so the four clips of a part are wrapped as its
    /// single entry: "opening" gives one wrapper with reporter/opening_1 to reporter/opening_4.
    /// </summary>
    static List<VantorSounds.ListWrapper> Reporter(string part) => [new() { speechList = Numbered("reporter/" + part, 4) }];

    /// <summary>
    /// Numbers start at 1, not 0, and have no leading zeros. The array keeps their order, so index
    /// 0 holds the clip that ends in _1, and a count of 0 gives an empty array.
    /// </summary>
    static SoundClip[] Numbered(string name, int count) => [.. Enumerable.Range(1, count).Select(n => Assets.Sound($"{name}_{n}"))];
}
