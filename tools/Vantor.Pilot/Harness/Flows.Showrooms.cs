using static Vantor.Game.ScreenNames;

namespace Vantor.Pilot;

/// <summary>Finding one's way about the garage and the special vehicles page.</summary>
public static class ShowroomFlows
{
    /// <summary>Collects or closes whatever pops up, until nothing more comes.</summary>
    public static void LetPopupsPass(this GameDriver game)
    {
        while (game.TryWaitUntil(() => game.Popup != "", seconds: 1))
            game.DismissPopups();
    }

    /// <summary>Shows a location in the garage, by its place in the row.</summary>
    public static void SelectLocation(this GameDriver game, int location)
    {
        game.LetPopupsPass();
        if (UIManager.Instance.GetPage(GaragePage)!.Require<UIGaragePage>().CurrentSetIndex != location)
            game.Click($"GaragePage/location{location + 1}");
        game.LetPopupsPass();
    }

    public static void SelectCar(this GameDriver game, int location, int car)
    {
        game.SelectLocation(location);
        game.Browse(GaragePage, () => PlayerPersistentData.Instance.SelectedGarageCars[location], car);
    }

    /// <summary>Clicks a page's arrows until the wanted vehicle is the one shown.</summary>
    public static void Browse(this GameDriver game, string page, Func<int> shown, int wanted)
    {
        for (int clicks = 0; shown() != wanted; clicks++)
        {
            if (clicks > VehicleCarousel.LastIndex)
                throw new PilotException($"The arrows of {page} do not lead to vehicle {wanted}.");
            game.Click($"{page}/{(wanted < shown() ? "ArrowLeftButton" : "ArrowRightButton")}");
            game.Wait(1);
        }
    }
}
