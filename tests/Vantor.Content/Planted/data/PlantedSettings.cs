namespace Vantor.Content.Planted;

/// <summary>Rules that read settings.json past the table, in every form that the compiled code keeps: the settings check must find each.</summary>
public sealed class PlantedSettings
{
    const string Port = "server.port";

    public string Site => Settings
        .GetString("publsher.site");

    public int PortNumber => Settings.GetInt(Port, 1);

    public bool Loud => Flag("sound.volume");

    public string Either(bool host) => Settings.GetString(host ? "server.host" : Port);

    public string Made(string name) => Settings.GetString("server." + name);

    static bool Flag(string key) => Settings.GetBool(key);
}
