using static Vantor.Game.VantorEnvironment;
using static Vantor.Game.VantorGameplay;

namespace Vantor.Pilot;

/// <summary>The ways through the menus that many scripts take. Each picks up from wherever the game stands.</summary>
public static class Flows
{
    const float PopupPatienceSeconds = 2.5f;

    /// <summary>Waits for the boot, and closes whatever greets the player.</summary>
    public static void ReachStartPage(this GameDriver game)
    {
        game.WaitForPage(ScreenNames.StartPage, seconds: 30);
        game.TryWaitUntil(() => game.Popup != "", PopupPatienceSeconds);
        game.DismissPopups();
    }

    /// <summary>Boots if need be, as a player who is past the tutorial, and goes to the garage.</summary>
    public static void ReachGarage(this GameDriver game)
    {
        if (game.Page is not (ScreenNames.GaragePage or ScreenNames.RewardPage or ScreenNames.StartPage or ScreenNames.TrucksPage))
            game.ReachStartPage();
        if (game.Page == ScreenNames.StartPage)
        {
            game.SkipTutorial();
            game.ClickBoundTo(nameof(UIStartPage.PlayButtonReleased));
        }
        else if (game.Page == ScreenNames.RewardPage)
        {
            game.LeaveResults(nameof(UIRewardBar.Signal_OnHallRelease));
        }

        // The results lead here when a level has put a special vehicle on sale.
        if (game.Page == ScreenNames.TrucksPage)
        {
            game.LetPopupsPass();
            game.Click("btHome");
        }
        game.WaitForPage(ScreenNames.GaragePage);
        game.DismissPopups();
    }

    /// <summary>Chooses a location in the garage, opening it first if it is locked, and presses Play.</summary>
    public static void ReachBoosterShop(this GameDriver game, Environments location = Environments.Europe)
    {
        game.ReachGarage();
        int index = Instance.EnvironmentIdx(location);
        game.OpenLocation(location);
        if (game.CanClick($"GaragePage/location{index + 1}") || index != UIRoot.Instance.Require<UISharedData>().lastGarageLocationIndex)
            game.Click($"GaragePage/location{index + 1}");
        if (OwnedCars(index) is var owned && !owned[PlayerPersistentData.Instance.SelectedGarageCars[index]])
            game.SelectCar(index, Array.LastIndexOf(owned, true));
        game.ClickPastPopups(nameof(UIGaragePage.Signal_OnPlayRelease));
        game.WaitForPage(ScreenNames.InAppPage);
    }

    /// <summary>Which of a location's cars are the player's. A new level can put another on show, and Play would offer to sell it.</summary>
    static bool[] OwnedCars(int location) =>
        [.. Instance.GetCarsFromIndex(location)!.Select(car => PlayerPersistentData.Instance.GetPlayerData(car.Require<PlayerKinematics>().carId).owned)];

    /// <summary>Goes on to a run, and returns at "go".</summary>
    public static void StartRun(this GameDriver game, Environments location = Environments.Europe)
    {
        if (game.Page != ScreenNames.InAppPage)
            game.ReachBoosterShop(location);
        game.ClickPastPopups(nameof(UIInAppPage.Signal_OnPlayPressed));
        game.WaitUntil(() => Instance.gameplaystarted);
    }

    /// <summary>Takes the rest of the clock away, again at any gate, and returns when the continue offer has opened.</summary>
    public static void RunOutOfTime(this GameDriver game) => game.WaitUntil(
        () =>
        {
            Instance.gameplayTime = 0;
            return game.Popup == ScreenNames.SaveMePopup;
        },
        seconds: 40,
        "the continue offer");

    /// <summary>Ends the run, starting one if need be, and declines the continue offer.</summary>
    public static void ReachResults(this GameDriver game)
    {
        if (game.Page != ScreenNames.IngamePage)
            game.StartRun();
        game.RunOutOfTime();
        game.ClickBoundTo(nameof(UISaveMePopup.Signal_OnGoToOffgame));
        game.WaitForPage(ScreenNames.RewardPage);
    }

    /// <summary>
    /// Leaves the results by a button of their bar. Experience that was still being counted may bring a new level first, and its
    /// popup, opening in the frame of the click, takes the click as a player's would: then the button is clicked again.
    /// </summary>
    public static void LeaveResults(this GameDriver game, string handler)
    {
        const int mostClicks = 3;
        const float leavingSeconds = 10;
        for (int clicks = 1; ; clicks++)
        {
            game.ClickPastPopups(handler);
            game.WaitUntil(() => game.Page != ScreenNames.RewardPage || game.Popup != "");
            bool interrupted = game.Popup != "";
            game.DismissPopups();
            if (!interrupted || clicks == mostClicks)
                break;
            if (game.TryWaitUntil(() => game.Page != ScreenNames.RewardPage, leavingSeconds))
                return;
        }
        game.WaitUntil(() => game.Page != ScreenNames.RewardPage);
    }

    public static void PauseRun(this GameDriver game)
    {
        game.ClickBoundTo(nameof(UIIngamePage.Signal_OnPauseRelease));
        game.WaitForPopup(ScreenNames.PausePopup);
    }

    /// <summary>Presses the back key until no popup is left.</summary>
    public static void DismissPopups(this GameDriver game)
    {
        const int mostPresses = 12;
        for (int presses = 0; game.Popup != ""; presses++)
        {
            if (presses == mostPresses)
                throw new PilotException($"The back key does not close the popup {game.Popup}.");
            game.Wait(0.6f);
            if (game.Popup != "")
                game.Press(Key.Escape);
            game.TryWaitUntil(() => game.Popup == "", seconds: 1);
        }
    }

    /// <summary>Clicks whichever reachable button calls this handler.</summary>
    public static void ClickBoundTo(this GameDriver game, string handler, float seconds = 10)
    {
        if (!game.TryWaitUntil(() => ReachableButton(handler) is not null, seconds))
        {
            var obstacles = ButtonsBoundTo(handler).Select(button => $"{button.Owner.Path}: {GameDriver.Obstacle(button)}");
            throw new PilotException(
                $"No button for {handler} can be clicked (page {game.Page}, popup {game.Popup}). {string.Join("; ", obstacles)}");
        }
        game.Click(ReachableButton(handler)!);
    }

    /// <summary>The same, closing any popup that opens in the way. No click is made if one of them leads off the page.</summary>
    public static void ClickPastPopups(this GameDriver game, string handler, float seconds = 30)
    {
        const float settleSeconds = 1;
        string page = game.Page;
        do
        {
            game.DismissPopups();
            game.TryWaitUntil(() => game.Popup != "" || game.Page != page || ReachableButton(handler) is not null, seconds);
        }
        while (game.TryWaitUntil(() => game.Popup != "", settleSeconds));
        if (game.Page == page)
            game.ClickBoundTo(handler);
    }

    public static UIButton? ReachableButton(string handler) =>
        ButtonsBoundTo(handler).FirstOrDefault(button => GameDriver.Obstacle(button) is null);

    static IEnumerable<UIButton> ButtonsBoundTo(string handler) => World.FindAllByType<UIButton>()
        .Where(button => button.onReleaseEvent.Targets.Concat(button.onPressedEvent.Targets).Any(target => target.method == handler));
}
