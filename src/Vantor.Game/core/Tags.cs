/*
 * Holds the scene tags as compile-time constants, so that code and scenes agree on one spelling; a
 * changed value must also be changed on the tagged objects.
 */
namespace Vantor.Game;

/// <summary>The tags by which the game finds scene objects.</summary>
public static class Tags
{
    public const string BonusSpecialTrigger = "BonusSpecialTrigger";
    public const string GameLight = "GameLight";
    public const string GameplayManagers = "GameplayManagers";
    public const string GarageLight = "GarageLight";
    public const string KelvoAPI = "KelvoAPI";
    /// <summary>
    /// Taken from the engine's own constant, so the two cannot drift apart.
    /// </summary>
    public const string MainCamera = Camera.MainTag;
    public const string Player = "Player";
    public const string Police = "Police";
    public const string Sounds = "Sounds";
    public const string Traffic = "Traffic";
    public const string TunnelLights = "TunnelLights";
    public const string UICameraOrbek = "UICameraOrbek";
}
