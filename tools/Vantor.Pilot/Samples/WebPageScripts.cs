namespace Vantor.Pilot;

/// <summary>Works the web-page sample with the mouse.</summary>
public static class WebPageScripts
{
    /// <summary>
    /// Looked up at each use, so no reference outlives the scene it came from.
    /// </summary>
    public static WebPageDemo Demo => World.FindByType<WebPageDemo>()!;

    public static StandInPage Page => World.FindByType<StandInPage>()!;

    public static void Choose(GameDriver game, string label) => game.Tap(Demo.AreaOf(label).Center);

    public static void Tour(GameDriver game, Dictionary<string, object> figures)
    {
        game.Wait(0.2f);
        foreach (string label in (string[])["Best score", "Who am I?", "Save and load", "Buy a turbo", "Give awards"])
            Choose(game, label);
        game.Wait(1);
        game.Shoot("badges");
        game.Wait(5);

        game.Filmed(() =>
        {
            Choose(game, "Highscores");
            game.WaitUntil(() => Page.Grab is not null);
        });
        game.Shoot("board");
        game.Tap(StandInPage.CloseArea.Center);
        game.WaitUntil(() => !Demo.IsLocked);
        (figures["calls"], figures["answers"]) = (Page.Calls.Count, Demo.News.Count);
    }
}
