namespace Vantor.Pilot;

/// <summary>The samples of the overlay UI and of the web-page bridge, on their own tours.</summary>
sealed class OverlayViews : IViewCatalogue
{
    public IEnumerable<View> Views => [Tour(Sample.Named("overlay")), Tour(Sample.Named("webpage"))];

    static View Tour(Sample sample) => new($"samples/{sample.Name}", IsOnEmptyStage: true, Script: game =>
    {
        game.Load(sample.Scene());
        sample.Script(game, []);
    });
}
