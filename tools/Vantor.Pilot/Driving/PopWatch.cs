namespace Vantor.Pilot;

/// <summary>
/// Looks at the run's pops in every frame as it is drawn: the flying numbers and words, the announcements, and the HUD's messages
/// (the badges, the banner and the hint). Each must be drawn whole inside the screen, clear of the player's car on the road, of the
/// HUD's panels and of every other message; coins may fall over coins. The panels must stay apart, and on screen but for those that
/// slide in from beyond an edge. The HUD's scene marks which of its parts are panels and which are messages. A fault counts once,
/// however long it then lasts.
/// </summary>
public sealed class PopWatch(Action<string> tell)
{
    /// <summary>What rounding may leave over an edge, or where two boxes meet.</summary>
    const float SlackPixels = 1;

    HashSet<(SceneObject, string)> faulty = [], previous = [];

    /// <summary>How many times a pop was drawn partly outside the screen, over the car, a panel or another message.</summary>
    public int Faults { get; private set; }

    public void Watch()
    {
        (faulty, previous) = (previous, faulty);
        faulty.Clear();
        if (UIManager.Instance.ActivePageName != ScreenNames.IngamePage || CurrentRun.Car is not { } car)
            return;

        // A car in the air, on a jump or as a flying vehicle, passes through the sky and whatever is shown there.
        Rect carBox = car.IsJumping || car.IsLifting || CurrentRun.IsFlying ? default : CarBox(car.Owner);
        SceneObject page = UIRoot.Instance.UIHUDGO;
        List<(string Name, UIHudPart Part, Rect Box)> panels = HudParts.Shown(page, part => part.kind == HudPartKind.Panel);
        List<(SceneObject Pop, bool IsCoins, Rect Box)> pops = [.. Pops(page)
            .Select(pop => (pop.Pop, pop.IsCoins, Box: ScreenBoxes.Of(pop.Pop))).Where(pop => pop.Box.Width > 0)];

        for (int i = 0; i < pops.Count; i++)
        {
            var (pop, isCoins, box) = pops[i];
            if (!Inside(box))
                Report(pop, box, "reaches over the edge of the screen");
            if (carBox.Width > 0 && Overlap(box, carBox))
                Report(pop, box, $"covers the car at {Corners(carBox)}");
            foreach (var panel in panels.Where(panel => Overlap(box, panel.Box)))
                Report(pop, box, $"is drawn over the {panel.Name} at {Corners(panel.Box)}");
            foreach (var other in pops.Skip(i + 1).Where(other => !(isCoins && other.IsCoins) && Overlap(box, other.Box)))
                Report(pop, box, $"is drawn over \"{Said(other.Pop)}\" ({other.Pop.Name}) at {Corners(other.Box)}");
        }
        for (int i = 0; i < panels.Count; i++)
        {
            var (name, part, box) = panels[i];
            SceneObject owner = part.Owner;
            if (!part.slides && !Inside(box))
                Report(owner, box, $"(the {name}) reaches over the edge of the screen");
            foreach (var other in panels.Skip(i + 1).Where(other => Overlap(box, other.Box)))
                Report(owner, box, $"(the {name}) touches the {other.Name} at {Corners(other.Box)}");
        }
    }

    void Report(SceneObject pop, Rect box, string fault)
    {
        // Where the other thing is changes from frame to frame; what it is does not.
        int at = fault.IndexOf(" at (", StringComparison.Ordinal);
        var key = (pop, at < 0 ? fault : fault[..at]);
        if (faulty.Add(key) && !previous.Contains(key))
        {
            Faults++;
            tell($"\"{Said(pop)}\" ({pop.Name}) {fault}: {Corners(box)} on a screen of {Screen.Width}x{Screen.Height}.");
        }
    }

    static string Corners(Rect box) => $"({box.X:0}, {box.Y:0}) to ({box.XMax:0}, {box.YMax:0})";

    static bool Overlap(Rect one, Rect other) =>
        one.X < other.XMax - SlackPixels && other.X < one.XMax - SlackPixels && one.Y < other.YMax - SlackPixels && other.Y < one.YMax - SlackPixels;

    /// <summary>Every pop on the road, and whether it is a handful of coins, which may fall over another.</summary>
    static IEnumerable<(SceneObject Pop, bool IsCoins)> Pops(SceneObject page)
    {
        foreach (UICoinsFlyer flyer in World.FindAllByType<UICoinsFlyer>())
            yield return (flyer.Owner, flyer.Owner.Name.StartsWith("CoinsFlyer", StringComparison.Ordinal));
        foreach (UIFlyer flyer in World.FindAllByType<UIFlyer>())
        {
            if (flyer.IsPlaying)
                yield return (flyer.Owner, false);
        }
        foreach (UIHudPart message in page.GetAllBelow<UIHudPart>().Where(part => part.kind == HudPartKind.Message))
            yield return (message.Owner, false);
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
