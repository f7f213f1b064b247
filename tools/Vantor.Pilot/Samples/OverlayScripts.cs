namespace Vantor.Pilot;

/// <summary>Works the overlay sample with the mouse.</summary>
public static class OverlayScripts
{
    public static OverlayDemo Demo => World.FindByType<OverlayDemo>()!;

    /// <summary>Where the mouse has to be to hit a button. The overlay UI counts from the top, the mouse from the bottom.</summary>
    public static Vector2 PointOf(string label)
    {
        Vector2 centre = Demo.Buttons[label].HitRect.Center + (Demo.List.GetButton(label) is null ? default : Demo.List.Offset);
        return new Vector2(centre.X, Screen.Height - centre.Y);
    }

    public static void Tour(GameDriver game, Dictionary<string, object> figures)
    {
        game.Wait(0.2f);
        game.Shoot("start");

        game.Drag(PointOf("Neon mile"), PointOf("Neon mile") + new Vector2(0, 130), seconds: 1);
        game.Wait(2);
        game.Tap(PointOf("Rock arch"));
        game.Tap(PointOf("Popups"));
        game.Shoot("popup");
        game.Tap(PointOf("More"));
        game.Shoot("stacked");
        game.Tap(OverlayDemo.BackArea.Center);
        game.Tap(PointOf("Close"));

        game.Tap(PointOf("Next scene"));
        game.Wait(0.2f);
        game.Shoot("fade");
        game.Wait(1);
        game.Shoot("next");
        (figures["scrolled"], figures["picked"]) = (-Demo.List.Offset.Y, Demo.Status.Text);
    }
}
