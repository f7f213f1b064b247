namespace Vantor.Content.Planted;

/// <summary>A screen that the planted rules below reach for, in every way that compiled code can.</summary>
public sealed class PlantedScreen
{
    public static PlantedScreen Instance { get; } = new();

    public int shown;

    public void Show() => shown++;

    public enum Kind { Plain }
}

public sealed class PlantedPopup;

/// <summary>A screen's component, which answers messages that the planted rules send it by name.</summary>
public sealed class PlantedPanel : Component
{
    public const string Prefix = "Show";

    public void ShowScore() { }

    public void ShowCoins() { }

    public void ShowBest() { }

    public void ShowRank() { }

    public void ShowLap() { }

    public void ShowFuel() { }

    public void ShowTime() { }

    public void Hide() { }
}

/// <summary>A screen that shows what the planted rules tell it through the kinds that they declare.</summary>
public sealed class PlantedBoard : PlantedDisplayBase, IPlantedDisplay, IPlantedNamed
{
    public string Title => "board";

    public void DrawLap(int lap) { }

    public override void DrawBest(int meters) { }
}
