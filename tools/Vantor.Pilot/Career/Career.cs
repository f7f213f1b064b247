/*
 * Plays a whole career, from the tutorial through a given number of runs, and gathers the figures
 * on the way. Play takes the lesson and then repeats the same round: fuel, setting off, the race,
 * the shop. Race picks a driving style for the mission, waits for the run to end, may buy a
 * continue, and records the outcome. Meanwhile Watch is called before each frame and updates the
 * earnings, the sound and wallet checks and the first sightings. The run number ties these
 * together: it is 0 during the lesson and labels the milestones and error lines.
 */
using static Vantor.Game.ScreenNames;
using static Vantor.Game.VantorObjectsPool;
using static Vantor.Game.VantorSingleRunMissions;

namespace Vantor.Pilot;

/// <summary>A new player's first days with the game, played through its screens with nothing staged.</summary>
public sealed partial class Career(GameDriver game, Action<string> print)
{
    const int FirstRivalMetres = 5000;
    const int RunsToLearn = 30;
    const int LessonPopups = 5;

    /// <summary>With this share of a mission done, a continue is worth its coins.</summary>
    const float NearlyDone = 0.8f;

    readonly CareerFigures figures = new();
    SoundWatch ears = null!;
    WalletWatch wallet = null!;
    PopWatch pops = null!;
    (int Coins, int Diamonds) lastWallet;
    /// <summary>
    /// The car for the lesson and the first run; Shop sets it after that.
    /// </summary>
    VantorGameplay.CarId chosenCar = VantorGameplay.CarId.Car_1_europe;
    int run;
    /// <summary>
    /// Shop reads this to decide when to try another location.
    /// </summary>
    int failuresInARow;

    static PlayerPersistentData Profile => PlayerPersistentData.Instance;
    static VantorGameplay Gameplay => VantorGameplay.Instance;
    static DriverMission? Mission => VantorSingleRunMissions.Instance.CurrentTierMission;

    /// <summary>
    /// A PilotException ends the career early, but is counted and printed, and the figures gathered
    /// so far are still returned. Other exceptions pass through.
    /// </summary>
    public CareerFigures Play(int runs)
    {
        using var driver = new Autopilot(game);
        ears = new(heard => Console.Error.WriteLine($"Run {run}: {heard}"));
        wallet = new(seen => Console.Error.WriteLine($"Run {run}: {seen}"));
        pops = new(seen => Console.Error.WriteLine($"Run {run}: {seen}"));
        try
        {
            TakeLesson(driver);
            while (run < runs)
            {
                GetFuel();
                // Raised after GetFuel, so that a wait for fuel is put down to the run before it,
                // and before SetOff, so that trouble on the way in belongs to the new run.
                run++;
                Race(driver, SetOff());
                Shop();
                // Set only once the shopping is done, so a run that breaks off is not counted.
                figures.Runs = run;
            }
        }
        catch (PilotException failure)
        {
            Console.Error.WriteLine($"Run {run}: {failure.Message}");
            figures.Errors++;
        }

        game.BeforeFrame -= Watch;
        game.AsDrawn -= pops.Watch;
        figures.StuckSounds = ears.Stuck;
        (figures.WalletBackwards, figures.OffScreen) = (wallet.Backwards, pops.Faults);
        return figures;
    }

    /// <summary>The driving improves with every run, and bends towards what the mission asks.</summary>
    DrivingStyle StyleFor(DriverMission? mission)
    {
        // Grows evenly from 0 in the lesson to 1 at run 30, and stays there: run 15 gives 0.5.
        // Tailing other cars passes its threshold of 0.2 from run 7, or earlier when the mission
        // asks for a combo.
        float skill = Maths.Clamp01((float)run / RunsToLearn);
        return new(
            Tails: skill > 0.2f || mission?.category == MissionCategory.ReachCombo,
            Overlooks: float.Lerp(DrivingStyle.Novice.Overlooks, DrivingStyle.Practised.Overlooks, skill),
            Hesitation: float.Lerp(DrivingStyle.Novice.Hesitation, DrivingStyle.Practised.Hesitation, skill))
        {
            FavouredLanes = mission?.category switch
            {
                MissionCategory.LeftLaneFor => [0, 1],
                MissionCategory.CentralLaneFor or MissionCategory.CentralLaneUSAFor => [2],
                MissionCategory.RightLaneFor => [3, 4],
                _ => [],
            },
        };
    }

    void TakeLesson(Autopilot driver)
    {
        // The autopilot keeps its hands off while the lesson steers, and takes over for the rest
        // of the tutorial run.
        driver.IsAtTheWheel = false;
        game.WaitForPage(StartPage, seconds: 30);
        // Must be set before Watch is attached, or the starting balance would be counted as
        // earned.
        lastWallet = ((int)Profile.Coins, Profile.Diamonds);
        game.BeforeFrame += Watch;
        game.AsDrawn += pops.Watch;

        game.StartLesson();
        double start = Time.Real;
        game.PractiseSteering();
        for (int popup = 0; popup < LessonPopups; popup++)
        {
            game.ReadLessonPopup();
            game.Press(Key.Left);
        }

        driver.IsAtTheWheel = true;
        Race(driver, start);

        // Nothing is bought yet, so that the first run measures the car as it comes.
        SpinWheel();
    }

    void Race(Autopilot driver, double start)
    {
        // Held from before the end of the run, so that the checks below concern the mission that
        // was driven for, whatever is current afterwards.
        DriverMission? mission = Mission;
        driver.Style = StyleFor(mission);

        RunOutcome outcome = RunOutcome.Await(game, start);
        // BuyContinue stands last because it spends: it is reached only after run 1, with an
        // unfinished mission at least 80% done, such as 8 of 10. The second wait keeps the same
        // start, so the seconds and the time limit cover both halves.
        bool continues = run > 1 && mission is { done: false } && mission.counter >= NearlyDone * mission.checkCounter && BuyContinue();
        if (continues)
            outcome = RunOutcome.Await(game, start);

        // Having no mission counts as not passed, and so adds to the failures in a row.
        bool passed = mission is { done: true };
        string goal = $"{(passed ? "passed" : $"{mission?.counter:0} of")} \"{mission?.description}\"{(continues ? " with a continue" : "")}";
        Record(outcome, passed);
        CollectResults();
        print($"run {run,3}  {chosenCar,-14} {outcome}  level {Profile.Level,2}  wallet {Profile.Coins,6} + {Profile.Diamonds,3}  {goal}");
    }

    void Record(RunOutcome outcome, bool passed)
    {
        // The lesson counts towards failures and missions passed, but not towards the distance and
        // time figures below.
        failuresInARow = passed ? 0 : failuresInARow + 1;
        figures.MissionsPassed += passed ? 1 : 0;
        if (run == 0)
            return;

        if (run == 1)
            figures.FirstRunSeconds = outcome.Seconds;
        if (outcome.Metres > FirstRivalMetres)
            figures.FirstRival ??= run;
        figures.LongestRunSeconds = Math.Max(figures.LongestRunSeconds, outcome.Seconds);
        figures.BestMetres = Math.Max(figures.BestMetres, outcome.Metres);
    }

    /// <summary>Counts what comes into the wallet, listens for stuck sounds, and notes what is on the road.</summary>
    void Watch()
    {
        ears.Listen();
        wallet.Watch();
        // Only rises count. Going from 500 to 300 and then 350 adds 50, because lastWallet follows
        // the balance down as well. A gain and a spend in the same frame show only as their sum.
        figures.CoinsEarned += Math.Max(0, (int)Profile.Coins - lastWallet.Coins);
        figures.DiamondsEarned += Math.Max(0, Profile.Diamonds - lastWallet.Diamonds);
        lastWallet = ((int)Profile.Coins, Profile.Diamonds);
        // The checks above also cover the menus; sightings count only during play, and not in the
        // lesson.
        if (run == 0 || !Gameplay.gameplaystarted)
            return;

        if (Gameplay.IsHelicopterActive)
            figures.FirstSeen.TryAdd(nameof(ObjectType.Helicopter), run);
        // TryAdd leaves an existing entry alone, so the run of the first sighting stays.
        foreach (SceneObject thing in CurrentRun.Spawner.ActiveOpponents)
        {
            if (thing.Get<PoliceBehaviour>() is { } police)
                figures.FirstSeen.TryAdd($"Police{police.enterStyle}", run);
            else if (thing.Get<BonusBehaviour>() is not null || thing.Get<TruckBehaviour>() is not null)
                figures.FirstSeen.TryAdd(thing.Require<SpawnableObjectType>().type.ToString(), run);
        }
    }
}
