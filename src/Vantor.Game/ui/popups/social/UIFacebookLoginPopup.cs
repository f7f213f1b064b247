namespace Vantor.Game;

/// <summary>Invites the player to log in to Facebook, in one layout for a reward.</summary>
public class UIFacebookLoginPopup : PopupBehaviour
{
    /// <summary>The message by which a popup leaves the login to the page beneath it.</summary>
    public const string PageLoginMessage = nameof(UIGaragePage.Signal_OnFBLoginRelease);

    public UITextField TitleTextfield = null!;
    public UITextField GetTextfield = null!;
    public UITextField? DescriptionTextfield1;
    public UITextField? DescriptionTextfield2;

    /// <summary>Only the reward layout has one.</summary>
    public UITextField? RewardTextfield;

    public SceneObject CoinsIcon = null!;
    public SceneObject DiamondIcon = null!;
    public SceneObject? FBIcon;
    public UIButton loginButton = null!;

    int rewardValue;
    PriceData.CurrencyType rewardCurrency = PriceData.CurrencyType.FirstCurrency;

    protected override void Enable()
    {
        ClearShade();
        Label("content/SkipButton").Write(Localized("later").ToUpperInvariant());
        Label("content/LoginButton").Localize("login");
        FacebookSharing.PlaceLogos(loginButton, FBIcon);
        if (!DescriptionTextfield1.Exists())
            return;

        bool hasReward = RewardTextfield.Exists();
        TitleTextfield.Localize("facebook_login_popup_title");
        GetTextfield.Localize("facebook_login_popup_get");
        DescriptionTextfield1.Write(hasReward ? Localized("facebook_login_popup_description_1") : "");
        DescriptionTextfield2?.Write(hasReward ? Localized("facebook_login_popup_description_2") : "");
    }

    /// <summary>Picks the reward for the popup's showing of that number; the last one serves for all later showings.</summary>
    public void Initialize(int counter)
    {
        float[] amounts = Config.GetFacebookReward();
        int index = Math.Clamp(counter - Config.GetFacebookRewardAppearAfter(), 0, amounts.Length - 1);
        rewardValue = (int)amounts[index];
        rewardCurrency = Config.GetFacebookRewardCurrency()[index];
        RewardTextfield?.Write(Grouped(rewardValue));
        ShowCurrency(rewardCurrency, CoinsIcon, DiamondIcon);
    }

    public void Signal_OnSkipRelease(UIButton button) => ClickAndClose();

    public void OnBackButtonAction() => Release("content/SkipButton");

    public void Signal_OnLoginRelease(UIButton button)
    {
        uiManager.PopPopup();
        uiManager.ActivePage?.Send(PageLoginMessage, button);
    }

    /// <remarks>The reward is for trying: it is paid whatever comes of the login.</remarks>
    public void Signal_OnLoginWithRewardRelease(UIButton button)
    {
        StoredKeys.LoginRewardTaken.Write(true);
        PrizePayment.Reward(rewardCurrency, rewardValue);
        uiManager.PopPopup();
        uiRoot.ShowLoadingPopup();
        VantorFacebookManager.Instance.Login(OnLoggedIn, uiRoot.HideLoadingPopup, uiRoot.HideLoadingPopup);
    }

    static void OnLoggedIn()
    {
        VantorKvSocialApiData.Instance.OnFacebookPictureAvailable();
        KvSocialApiManager.Instance.LoginWithFacebook(VantorFacebookManager.Instance.Token, null);
        uiRoot.HideLoadingPopup();
    }
}
