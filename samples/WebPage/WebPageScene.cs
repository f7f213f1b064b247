using com.kelvo;

namespace Vantor.Samples;

/// <summary>The web-page sample: the bridge, a stand-in for its hosting page, and buttons that use the site's services.</summary>
public static class WebPageScene
{
    public static IEnumerable<SceneObject> Build()
    {
        Assets.AddTemplate(AwardsViewController.BadgeTemplate, new SceneObject("AwardBadge", new BadgePicture()));
        return [.. Bridge(), Backdrop.Build("ny").Tagged(Tags.UICameraOrbek).With(new WebPageDemo())];
    }

    /// <summary>All that a game has to add to its scenes to talk to a page, and the page itself.</summary>
    public static IEnumerable<SceneObject> Bridge() =>
    [
        new SceneObject("Page", new StandInPage()),
        new SceneObject(KelvoAPI.ObjectName, new KelvoAPI(), new KelvoAPIManager()).Tagged(Tags.KelvoAPI),
    ];
}
