namespace Vantor.Scenes;

/// <summary>The first scene: the managers that live as long as the game, and the preloader.</summary>
public static class BootScene
{
    /// <summary>
    /// They wake in this order: the clocks, then the services that the configuration is handed to, then all that reads it.
    /// </summary>
    public static IEnumerable<SceneObject> Build()
    {
        SceneObject services = ServiceObjects.ForBootScene();
        SceneObject ui = UiBoot.Build();
        UIPreloader preloader = ui.GetBelow<UIPreloader>(includeInactive: true)!;
        SceneObject managers = new SceneObject(nameof(ManagersRoot), new ManagersRoot()).Holding(
            new SceneObject("Clocks", new TimeManager(), GameServer(), new DateTimeManager()),
            services,
            GoalComponents.Achievements(),
            new SceneObject("Configuration", Loader(), new VantorEconomy()),
            new SceneObject("Sessions", Sessions(services, preloader), new VantorFuelManager(), new VantorPlayTimeCounter()));
        return [managers, ui];
    }

    /// <summary>The loader with the built-in documents.</summary>
    public static VantorDataLoader Loader() => new()
    {
        configuration = Embedded(VantorDataLoader.configurationFile),
        localization = Embedded(VantorDataLoader.localizationFile),
        version = App.Version,
        configurationZipURL = GameSettings.ConfigUrl.Read(),
    };

    /// <summary>Without a host, the device's own date is trusted.</summary>
    public static DataCenter GameServer() => new()
    {
        mainHostIP = GameSettings.ServerHost.Read(),
        mainHostPort = GameSettings.ServerPort.Read(),
        verCorde = GameSettings.ServerVersionCode.Read(),
        httpCrpKey = GameSettings.ServerCipherKey.Read(),
        encryptBytes = Convert.FromHexString(GameSettings.ServerCipherVector.Read()),
    };

    static VantorSessionsManager Sessions(SceneObject services, UIPreloader preloader)
    {
        var sessions = new VantorSessionsManager();

        // The ad policies read the day count, so that comes first.
        sessions.onSessionBegin.AddTarget(services.Require<VantorDaysCounterForAdvertising>().AdvertisingDaysCounterSessionBegin);
        sessions.onSessionBegin.AddTarget(services.Require<VantorInterstitialsManager>().InterstitialsSessionBegin);
        sessions.onSessionBegin.AddTarget(services.Require<VantorChartboostManager>().ChartboostSessionBegin);
        sessions.onSessionBegin.AddTarget(services.Require<VantorOmniataManager>().OmniataSessionBegin);
        sessions.onSessionBegin.AddTarget(services.Require<VantorAppsFlyerManager>().AppsFlyerSessionBegin);
        sessions.onSessionBegin.AddTarget(preloader.PreloaderSessionBegin);
        sessions.onSessionEnd.AddTarget(services.Require<VantorOmniataManager>().OmniataSessionEnd);
        return sessions;
    }

    static string Embedded(string name)
    {
        using var reader = new StreamReader(typeof(BootScene).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }
}
