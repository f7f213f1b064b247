namespace Vantor.Game;

/// <summary>
/// The names of the pages and the popups. Those that the run's own code needs as well are named in <see cref="RunScene"/>,
/// which the rules may reach, and only referred to here.
/// </summary>
public static class ScreenNames
{
    public const string StartPage = "StartPage";
    public const string GaragePage = RunScene.GaragePage;
    public const string TrucksPage = "TrucksPage";
    public const string RankingsPage = "RankingsPage";
    public const string RewardPage = RunScene.RewardPage;
    public const string InAppPage = "InAppPage";
    public const string IngamePage = RunScene.IngamePage;

    public const string AreYouSurePopup = "AreYouSurePopup";
    public const string BoostDescriptionPopup = "BoostDescriptionPopup";
    public const string BuyConfirmPopup = "BuyConfirmPopup";
    public const string CurrencyPopup = "CurrencyPopup";
    public const string DailyBonusPopup = "DailyBonusPopup";
    public const string DailyBonusSequencePopup = "DailyBonusSequencePopup";
    public const string FacebookLoggedPopup = "FacebookLoggedPopup";
    public const string FacebookLoginPopup = "FacebookLoginPopup";
    public const string FBFeedbackPopup = "FBFeedbackPopup";
    public const string FBFriendsPopup = "FBFriendsPopup";
    public const string FBGiftReceivedPopup = "FBGiftReceivedPopup";
    public const string FuelGiftPopup = "FuelGiftPopup";
    public const string FuelRefillPopup = "FuelRefillPopup";
    public const string HelpPopup = "HelpPopup";
    public const string HighscoresPopup = "HighscoresPopup";
    public const string InAppFeedbackPopup = "InAppFeedbackPopup";
    public const string InAppPopup = "InAppPopup";
    public const string InitialTutorialPopup = "InitialTutorialPopup";
    public const string LoadingPopup = "LoadingPopup";
    public const string MsgPopup = "MsgPopup";
    public const string NoMoreSpinsPopup = "NoMoreSpinsPopup";
    public const string OptionsPopup = "OptionsPopup";
    public const string PausePopup = RunScene.PausePopup;
    public const string PlatformsPopup = "PlatformsPopup";
    public const string RankBarPopup = "RankBarPopup";
    public const string RankFeedbackPopup = "RankFeedbackPopup";
    public const string ReachRankPopup = "ReachRankPopup";
    public const string SaveMePopup = "SaveMePopup";
    public const string SingleButtonFeedbackPopup = "SingleButtonFeedbackPopup";
    public const string SingleButtonPopup = "SingleButtonPopup";
    public const string SinglePopup = "SinglePopup";
    public const string SkipMissionPopup = "SkipMissionPopup";
    public const string TrucksAdvisePopup = "TrucksAdvisePopup";
    public const string TutorialPopup = "TutorialPopup";
    public const string WheelFeedbackPopup = "WheelFeedbackPopup";
    public const string WheelPopup = "WheelPopup";

    /// <summary>The transition rules' key for the run. No object has this name: mind the capital G.</summary>
    public const string RunKey = "InGamePage";

    /// <summary>The key for a run that is entered without the booster shop.</summary>
    public const string DirectRunKey = "InGamePageDirectly";

    /// <summary>The key for what comes before the very first page.</summary>
    public const string BootKey = "init";

    public const string MissionsKey = "MissionsPage";
}
