namespace Vantor.Pilot;

/// <summary>
/// Looks at the run's pops in every frame as it is drawn: the flying numbers and words, and the wrong-way badge. Each must be drawn whole
/// inside the screen and clear of the player's car on the road. One that is not counts once, however long it then stays so.
/// </summary>
public sealed class PopWatch(Action<string> tell)
{
    /// <summary>What rounding may leave over an edge.</summary>
    const float SlackPixels = 1;

    HashSet<SceneObject> faulty = [], previous = [];

    /// <summary>How many pops were drawn partly outside the screen or over the car.</summary>
    public int Faults { get; private set; }

    public void Watch()
    {
        (faulty, previous) = (previous, faulty);
        faulty.Clear();
        if (UIManager.Instance.ActivePageName != ScreenNames.IngamePage || CurrentRun.Car is not { } car)
            return;

        // A car in the air, on a jump or as a flying vehicle, passes through the sky and whatever is shown there.
        Rect carBox = car.IsJumping || car.IsLifting || CurrentRun.IsFlying ? default : CarBox(car.Owner);
        foreach (SceneObject pop in Pops())
        {
            Rect box = ScreenBoxes.Of(pop);
            if (box.Width <= 0)
                continue;
            string? fault = !Inside(box) ? "reaches over the edge of the screen" : carBox.Width > 0 && box.Overlaps(carBox) ? "covers the car" : null;
            if (fault is null)
                continue;
            if (faulty.Add(pop) && !previous.Contains(pop))
            {
                Faults++;
                tell($"\"{Said(pop)}\" ({pop.Name}) {fault}: ({box.X:0}, {box.Y:0}) to ({box.XMax:0}, {box.YMax:0}) " +
                    $"on a screen of {Screen.Width}x{Screen.Height}, the car at ({carBox.X:0}, {carBox.Y:0}) to ({carBox.XMax:0}, {carBox.YMax:0}).");
            }
        }
    }

    static IEnumerable<SceneObject> Pops()
    {
        foreach (UICoinsFlyer flyer in World.FindAllByType<UICoinsFlyer>())
            yield return flyer.Owner;
        foreach (UIFlyer flyer in World.FindAllByType<UIFlyer>())
        {
            if (flyer.IsPlaying)
                yield return flyer.Owner;
        }
        if (UIRoot.Instance.UIHUDGO.Find("Status/ReverseMultiplier") is { IsActive: true } badge)
            yield return badge;
    }

    static bool Inside(Rect box) =>
        box.X >= -SlackPixels && box.Y >= -SlackPixels && box.XMax <= Screen.Width + SlackPixels && box.YMax <= Screen.Height + SlackPixels;

    static string Said(SceneObject pop) => pop.GetBelow<UITextField>()?.ShownText ?? "";

    /// <summary>Where the car's body is drawn, in pixels from the bottom left, vertex by vertex: its shadow, lights and effects aside.</summary>
    static Rect CarBox(SceneObject car)
    {
        Camera camera = VantorGameplay.Instance.MainCamera;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (MeshRenderer part in (car.Get<PlayerFx>()?.blinkingParts ?? []).Where(part => part.Get<PlayerShadow>() is null).SelectMany(body => body.GetAll<MeshRenderer>()))
        {
            if (!part.Enabled || !part.Owner.IsActive || part.Mesh is not { } mesh)
                continue;
            Matrix4x4 toWorld = part.Transform.LocalToWorld;
            foreach (Vector3 vertex in mesh.Vertices)
            {
                if (camera.WorldToScreen(Vector3.Transform(vertex, toWorld)) is { Z: > 0 } point)
                    (min, max) = (Vector2.Min(min, point.XY()), Vector2.Max(max, point.XY()));
            }
        }
        return min.X > max.X ? default : Rect.FromEdges(min.X, min.Y, max.X, max.Y);
    }
}
