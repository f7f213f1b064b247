using static Vantor.Game.ScreenNames;

namespace Vantor.Pilot;

// What chance alone would hardly ever get done: a whole run, a whole lesson, the way home, riches and ruin.
public sealed partial class Monkey
{
    const int MostStepsHome = 60;
    const float LongestLessonSeconds = 120;
    const float SecondsBetweenLessonTaps = 0.4f;

    static readonly string[] PlayHandlers =
    [
        nameof(UIStartPage.PlayButtonReleased), nameof(UIGaragePage.Signal_OnPlayRelease), nameof(UIInAppPage.Signal_OnPlayPressed),
        nameof(UIPausePopup.Signal_OnResumeRelease),
    ];

    bool IsOnTheRoad => game.Page == IngamePage && game.Popup is "" or TutorialPopup;

    void GoForARun()
    {
        Announce("go for a run");
        for (int steps = 0; steps < 8 && !IsOnTheRoad && !game.HasQuit; steps++)
            StepOn(PlayHandlers);
    }

    void GoHome()
    {
        Announce("go home");
        for (int steps = 0; (game.Page, game.Popup) != (StartPage, "") && !game.HasQuit; steps++)
        {
            FailIfStuck(steps == MostStepsHome ? "The back key does not lead to the start page." : null);
            StepOn(nameof(UIPausePopup.Signal_OnQuitRelease));
        }
    }

    /// <summary>Clicks a button that calls one of these handlers or else presses the back key, and gives the game a moment to answer.</summary>
    void StepOn(params string[] handlers)
    {
        var screen = (game.Page, game.Popup);
        game.TryWaitUntil(() => !UIManager.Instance.disableInputs, seconds: 2);
        game.Wait(0.5f);
        if (handlers.Select(Flows.ReachableButton).FirstOrDefault(button => button is not null) is { } button)
            game.Tap(GameDriver.PointOf(button.Owner));
        else
            game.Press(Key.Escape);
        game.TryWaitUntil(() => screen != (game.Page, game.Popup), seconds: 1);
    }

    void Drive()
    {
        if (CurrentRun.Tutorial.TutorialActive)
            TakeLesson(toTheEnd: OneIn(3));
        else if (OneIn(2))
            RunOutOfTime();
        else
            DriveWell();
    }

    void TakeLesson(bool toTheEnd)
    {
        float seconds = toTheEnd ? LongestLessonSeconds : random.Next(2, 15);
        bool IsInLesson() => IsOnTheRoad && CurrentRun.Tutorial.TutorialActive;
        Announce($"take the lesson for up to {seconds} s");
        for (double end = Time.Real + seconds; Time.Real < end && IsInLesson();)
        {
            game.Press(Pick([Key.Left, Key.Right]));
            game.Wait(SecondsBetweenLessonTaps);
        }
        FailIfStuck(toTheEnd && IsInLesson() ? $"The lesson does not get past {CurrentRun.Tutorial.NextTutorial}." : null);
    }

    void DriveWell()
    {
        int seconds = random.Next(2, 15);
        Announce($"drive for {seconds} s");
        using var driver = new Autopilot(game, DrivingStyle.Casual);
        game.TryWaitUntil(() => !IsOnTheRoad, seconds);
    }

    // Mostly the monkey is back at the controls before the continue offer has come.
    void RunOutOfTime()
    {
        int seconds = random.Next(1, 10);
        Announce($"empty the clock, and wait up to {seconds} s");
        CurrentRun.Gameplay.gameplayTime = 0;
        game.TryWaitUntil(() => !IsOnTheRoad, seconds);
    }

    // Only in the menus and while they take input: otherwise the game may be about to charge a price that it has already checked.
    void ChangeFortune()
    {
        if (game.Page is not (StartPage or GaragePage) || UIManager.Instance.disableInputs)
            return;

        PlayerPersistentData profile = PlayerPersistentData.Instance;
        game.SetWallet(Pick([0, 2000, 100_000]), Pick([0, 3, 400]));
        VantorFuelManager.Instance.Fuel = Pick([0, 1, 5]);
        profile.playerExperiencePoints = Pick([profile.playerExperiencePoints, profile.NextExperienceLevelThreshold - 1]);
        Announce($"have {Soundness.Wallet}, and {profile.playerExperiencePoints} experience");
    }
}
