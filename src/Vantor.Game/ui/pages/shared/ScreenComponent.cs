namespace Vantor.Game;

/// <summary>The base of the pages and their widgets: the collaborators that all of them use, each found on first use.</summary>
public abstract class ScreenComponent : Component
{
    VantorGameplay? gameplay;

    protected static UIRoot uiRoot => UIRoot.Instance;
    protected static UIManager uiManager => UIManager.Instance;
    protected static UISharedData uiSharedData => uiRoot.Require<UISharedData>();
    protected static VantorInterfaceSounds interfaceSounds => VantorInterfaceSounds.Instance;
    protected static VantorUITransitionManager Transitions => VantorUITransitionManager.Instance;
    protected static PlayerPersistentData Profile => PlayerPersistentData.Instance;
    protected static VantorDataLoader Config => VantorDataLoader.Instance;
    protected static TimeSource MasterClock => TimeManager.Instance.MasterSource;
    protected static VantorSingleRunMissions.DriverMission? CurrentMission => VantorSingleRunMissions.Instance.CurrentTierMission;

    protected static SceneObject? ActivePage => uiManager.ActivePage?.Owner;
    protected static SceneObject? FrontPopup => uiManager.FrontPopup?.Owner;

    protected VantorGameplay gameplayManager =>
        gameplay.Exists() ? gameplay : gameplay = World.RequireByTag(Tags.GameplayManagers).Require<VantorGameplay>();

    protected VantorEnvironment environmentManager => gameplayManager.Require<VantorEnvironment>();

    protected static string Localized(string key) => Config.GetLocaleString(key);

    protected static string Grouped(int number) => uiRoot.FormatTextNumber(number);

    /// <summary>A distance as the screens show it: grouped, with its unit.</summary>
    protected static string InMeters(int meters) => $"{Grouped(meters)} {Localized("meters_short")}";

    /// <summary>A grouped number to write into a longer text, which then makes the only string.</summary>
    protected static GroupedNumber InGroups(int number) => new(number, uiRoot.separator);

    protected static void Click() => interfaceSounds.PlayGeneralInterfaceSound(VantorInterfaceSounds.InterfaceSoundsType.Click);

    /// <summary>Stores what has just been bought or earned, so that it outlives a crash.</summary>
    protected static void SaveProgress() => Profile.Save(true);

    protected static void HideSharedWidgets()
    {
        uiRoot.ShowPageBorders(false);
        uiRoot.ShowCommonPageElements(currenciesVis: false, homeVis: false, levelBarVis: false, buttonsBarVis: false, arrowsVis: false);
    }

    /// <summary>Opens a popup and hands it back to be filled.</summary>
    protected static SceneObject OpenPopup(string name)
    {
        Transitions.OpenPopup(name);
        return FrontPopup!;
    }

    protected void SwitchScreen(string current, string next, Action? afterExit = null) =>
        StartRoutine(Transitions.Switch(current, next, afterExit: afterExit));
}
