using static Vantor.Game.VantorEnvironment;

namespace Vantor.Journeys.Pages;

/// <summary>
/// The view of the location behind the menus, with the floor that the garage's cars stand on, fills the whole picture at both
/// ends of the shapes that the screens are laid out for, in every location: its tilted edge never shows, nor what lies beyond it.
/// </summary>
public sealed class BackdropJourneys
{
    const string Backdrop = "OffgameBG/BgCentral/bg";

    /// <summary>How many points across and up the picture is tried at.</summary>
    const int Across = 48, Up = 16;

    /// <summary>The widest and the narrowest of the laid-out shapes.</summary>
    public static TheoryData<int, int> Shapes => new() { { 2560, 720 }, { 1000, 800 } };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EachLocationsViewFillsThePictureBehindTheGarage(int width, int height)
    {
        List<string> faults = [];
        using var device = new Device { Width = width, Height = height };
        device.Launch(game =>
        {
            game.ReachGarage();
            foreach (Environments location in (Environments[])[Environments.Europe, Environments.NY, Environments.Asia, Environments.USA])
            {
                UIRoot.Instance.SetupBackground(location);
                game.Wait(0.1f);
                Assert.True(IsShown(), $"The garage shows no backdrop for {location}.");
                faults.AddRange(BareParts($"{location} at {width}x{height}"));
            }
        });
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Whether the view of the location stands behind the screen in front.</summary>
    public static bool IsShown() =>
        UIRoot.Instance.Owner.Find(Backdrop) is { IsActive: true } view && Pictures(view).Any();

    /// <summary>Where the picture shows through the backdrop while it stands behind the screen: nothing when it fills the picture.</summary>
    public static IEnumerable<string> BareParts(string state)
    {
        if (!IsShown())
            yield break;
        Camera camera = UIManager.Instance.UICamera;
        Vector2[][] quads = [.. Pictures(UIRoot.Instance.Owner.Find(Backdrop)!).Select(picture => Corners(picture, camera))];
        List<Vector2> bare = [];
        for (int i = 0; i <= Across; i++)
        {
            for (int j = 0; j <= Up; j++)
            {
                var point = new Vector2((Screen.Width - 1) * i / (float)Across + 0.5f, (Screen.Height - 1) * j / (float)Up + 0.5f);
                if (!quads.Any(quad => Inside(quad, point)))
                    bare.Add(point);
            }
        }
        if (bare.Count > 0)
        {
            Vector2 min = bare.Aggregate(Vector2.Min), max = bare.Aggregate(Vector2.Max);
            yield return $"{state}: the backdrop leaves {bare.Count} of {(Across + 1) * (Up + 1)} points of the picture bare, "
                + $"between ({min.X:0}, {min.Y:0}) and ({max.X:0}, {max.Y:0})";
        }
    }

    static IEnumerable<SpriteRenderer> Pictures(SceneObject view) =>
        view.GetAllBelow<SpriteRenderer>().Where(picture => picture.Enabled && picture.Sprite is not null && picture.Color.A > 0.99f);

    /// <summary>A picture's four corners on the screen, in turn, wherever it is turned.</summary>
    static Vector2[] Corners(SpriteRenderer picture, Camera camera)
    {
        Bounds box = picture.Sprite!.Bounds;
        return [.. ((Vector2[])[new(box.Min.X, box.Min.Y), new(box.Max.X, box.Min.Y), new(box.Max.X, box.Max.Y), new(box.Min.X, box.Max.Y)])
            .Select(corner => camera.WorldToScreen(picture.Transform.TransformPoint(new(corner, 0))).XY())];
    }

    /// <summary>Whether a point lies within a convex quad, or on its edge, whichever way round its corners go.</summary>
    static bool Inside(Vector2[] quad, Vector2 point)
    {
        int sides = 0;
        for (int k = 0; k < quad.Length; k++)
        {
            Vector2 edge = quad[(k + 1) % quad.Length] - quad[k], towards = point - quad[k];
            float cross = edge.X * towards.Y - edge.Y * towards.X;
            sides |= cross > 1e-3f ? 1 : cross < -1e-3f ? 2 : 0;
        }
        return sides != 3;
    }
}
