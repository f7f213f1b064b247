using System.Text.RegularExpressions;

namespace Vantor.Game.Tests.Data;

/// <summary>The boot scene's own managers, without the services and the interface.</summary>
static class DataWorld
{
    /// <summary>Runs the script with the first session begun and the profile loaded.</summary>
    public static void LaunchData(this Device device, Action<GameDriver> script) => device.LaunchEmpty(game =>
    {
        Boot(game);
        game.WaitUntil(() => VantorSessionsManager.Instance.IsCurrentSessionBeginValid());
        PlayerPersistentData.Instance.Load();
        script(game);
    });

    public static void Boot(GameDriver game)
    {
        VantorDataLoader loader = BootScene.Loader();
        loader.configuration = loader.configuration.Rewriting("<video_ads [^>]*>|<interstitials .*</interstitials>", "", RegexOptions.Singleline);
        game.Load(
            new SceneObject("Clocks", BootScene.GameServer(), new DateTimeManager()),
            new SceneObject("Data", loader, new VantorEconomy(), new VantorSessionsManager(), new VantorFuelManager()),
            new SceneObject("Bonuses", new VantorConsumableBonusManager()));
    }
}
