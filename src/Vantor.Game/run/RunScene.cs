namespace Vantor.Game;

/// <summary>
/// The places in the scenes that the parts of a run rely on. The screens among them are the run's to name, because the rules may
/// not reach the screens' own list of names; that list refers to these.
/// </summary>
public static class RunScene
{
    public const string IngamePage = "IngamePage";
    public const string RewardPage = "RewardPage";
    public const string GaragePage = "GaragePage";
    public const string PausePopup = "PausePopup";
    public const string Track = "Track";
    public const string AdditionalItems = "AdditionalItems";

    public static string SceneName(string postfix) => "scene_" + postfix;

    public static string RootName(string postfix) => "Root_" + postfix;

    public static bool IsOnIngamePage => RunEvents.ShownPage() == IngamePage;

    /// <summary>The game time that this frame takes; 0 during a pause.</summary>
    public static float FrameTime => TimeManager.Instance.MasterSource.DeltaTime;
}
