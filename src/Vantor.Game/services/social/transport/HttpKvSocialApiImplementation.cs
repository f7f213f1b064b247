namespace Vantor.Game;

/// <summary>The transport of a device. There is no service behind it, so it too fails every request.</summary>
public sealed class HttpKvSocialApiImplementation : VoidKvSocialApiImplementation
{
    /// <summary>The country argument that means the player's own country.</summary>
    public const string GEOIP_COUNTRY = "current";

    public const string ALL_COUNTRIES = "all";
}
