namespace Vantor.Pilot;

/// <summary>The stand-in for a rewarded video, and what follows it.</summary>
sealed class ServiceViews : IViewCatalogue
{
    public IEnumerable<View> Views =>
    [
        new("services/video", game =>
        {
            game.ReachStartPage();
            game.ClickBoundTo(nameof(UIStartPage.Signal_OnFreeCoinsRelease));
            game.Wait(3.5f);
            game.Shoot("placeholder");
            game.Wait(8);
            game.Shoot("reward");
        }),
    ];
}
