namespace Vantor.Game;

/// <summary>What the ad adapters ask about the device.</summary>
public static class PluginsUtils
{
    public static bool DeviceIsTablet() => false;
}
