namespace Vantor.Game.Tests.Services;

/// <summary>The services as the game ships them, with the clocks, the configuration and the sessions, but with no screens.</summary>
static class ServiceStage
{
    public static SceneObject Services => World.Require("Services");

    public static void Run(Action<GameDriver> script, params (string Key, string Value)[] settings)
    {
        using var device = DeviceWith(settings);
        device.LaunchEmpty(game =>
        {
            Load(game);
            script(game);
        });
    }

    /// <summary>The whole game at its start page, for what needs popups or the wallet's display.</summary>
    public static void Play(Action<GameDriver> script, params (string Key, string Value)[] settings)
    {
        using var device = DeviceWith(settings);
        device.Launch(game =>
        {
            game.ReachStartPage();
            script(game);
        });
    }

    public static void Load(GameDriver game, Action<SceneObject>? prepare = null)
    {
        var services = ServiceObjects.ForBootScene();
        prepare?.Invoke(services);
        game.Load(
            new SceneObject("Clocks", new TimeManager(), BootScene.GameServer(), new DateTimeManager()),
            new SceneObject("UI", new UIManager()),
            services,
            new SceneObject("Data", BootScene.Loader(), new VantorSessionsManager(), new VantorFuelManager(), new VantorPlayTimeCounter()));
        game.Step(2);
    }

    public static int Logged(this GameDriver game, string text) => game.Host.LogLines.Count(line => line.Text.Contains(text));

    static Device DeviceWith((string Key, string Value)[] settings)
    {
        var device = new Device();
        foreach (var (key, value) in settings)
            device.Settings[key] = value;
        return device;
    }
}
