namespace Vantor.Game;

/// <summary>Stands in for the ad network's tag. It holds what the network would be asked for; the material keeps its picture.</summary>
public sealed class DeskAdTag : Component
{
    public string baseURL = "";
    public int zoneId;
    public string location = "";
    public Material? material;
}
