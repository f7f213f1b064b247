namespace Vantor.Content.Planted;

/// <summary>Rules that name the screen beside them: the layer check must find each of these.</summary>
public sealed class PlantedRules
{
    public PlantedScreen.Kind kind;

    public void Call() => PlantedScreen.Instance.Show();

    public Action Later() => () => PlantedScreen.Instance.shown++;

    public static List<PlantedPopup> Popups() => [];

    public IEnumerable<int> Counted()
    {
        yield return PlantedScreen.Instance.shown;
    }
}

/// <summary>Rules that name only the screen's enumeration, which the check may be told to allow.</summary>
public sealed class PlantedKinds
{
    public PlantedScreen.Kind kind;
}

/// <summary>Rules that send a screen's messages by name, in every form that the compiler turns into a constant.</summary>
public sealed class PlantedSender(SceneObject screen)
{
    // Names kept in fields that the class sets once, from constants: a text, a part of a path, a table and a list.
    static readonly string FuelMessage = "ShowFuel";
    static readonly string Pages = "UI/";
    static readonly Dictionary<string, string> Screens = new() { ["page"] = "UI/PlantedPage", ["none"] = "UI/Nothing" };
    static readonly string[] Queued = ["ShowTime"];

    public void Literal() => screen.Send("ShowScore");

    public void Sum(int coins) => screen.Send(PlantedPanel.Prefix + "Coins", coins);

    public void Choice(bool best) => screen.Broadcast(best ? "ShowBest" : "Hide");

    public void Passed() => Tell("ShowScore");

    public Action Captured() => Later("ShowRank");

    public void Kept(bool lap)
    {
        string? message = lap ? "ShowLap" : null;
        if (message is not null)
            screen.Send(message);
    }

    public SceneObject? Found() => World.Find("UI/PlantedPage");

    public SceneObject? FoundBelow() => screen.Find("PlantedPage");

    public void KeptInAField() => screen.Send(FuelMessage);

    public void TakenFromAList() => screen.Send(Queued[0]);

    public SceneObject? FoundByAPrefix() => World.Find(Pages + "PlantedPage");

    public SceneObject? FoundInATable() => World.Find(Screens["page"]);

    public Type? Reflected() => Type.GetType("Vantor.Content.Planted.PlantedScreen");

    void Tell(string message) => screen.Notify(message);

    Action Later(string message) => () => screen.Send(message);
}

/// <summary>What a rule would call a display by, which only a screen takes on.</summary>
public interface IPlantedDisplay
{
    void DrawLap(int lap);
}

/// <summary>A display's base, which only a screen derives from.</summary>
public abstract class PlantedDisplayBase : Component
{
    public abstract void DrawBest(int meters);
}

/// <summary>A kind that a rule takes on beside a screen: a shared one.</summary>
public interface IPlantedNamed
{
    string Title { get; }
}

/// <summary>A rule that takes on the shared kind.</summary>
public sealed class PlantedLap : IPlantedNamed
{
    public string Title => "lap";
}

/// <summary>Rules that reach a screen through a kind that only screens take on: found by its type, and held in a field.</summary>
public sealed class PlantedFinder
{
    public PlantedDisplayBase? display;

    public void Tell(int lap) => World.FindByType<IPlantedDisplay>()?.DrawLap(lap);

    public void Best(int meters) => display?.DrawBest(meters);

    public string? Named() => World.FindByType<IPlantedNamed>()?.Title;
}
