/*
 * SetupPopup decides which buttons show and writes the texts that its caller passes in, while the
 * reward amount is written on enabling and the button labels on showing. Watching pops the popup
 * and hands over to VantorCoinsService; the other two buttons just pop it.
 */
namespace Vantor.Game;

/// <summary>Offers a video for free coins, or reports on one.</summary>
public class UIVideoFeedbackPopup : PopupBehaviour
{
    public const int VideoFireworksCount = 18;

    public UITextField tfTitle = null!;
    public UITextField tfDescr = null!;
    public UITextField tfCoinsAmount = null!;
    public UITextField? tfOk;
    public UITextField? tfWatch;
    public UITextField? tfCancel;
    public UIButton okButton = null!;
    public UIButton watchButton = null!;
    public UIButton cancelButton = null!;

    protected override void Enable()
    {
        ClearShade();
        tfCoinsAmount.Write($"{VantorCoinsService.Instance.coinsRewardPerVideo}");
        RestoreShade();
    }

    /// <summary>One button makes it a report, any other number an offer.</summary>
    public void SetupPopup(int buttonsNum, string title, string descr)
    {
        // With 1 only OK shows; with 2, or even 0, Watch and Cancel show instead.
        okButton.Owner.SetActive(buttonsNum == 1);
        watchButton.Owner.SetActive(buttonsNum != 1);
        cancelButton.Owner.SetActive(buttonsNum != 1);
        tfTitle.Write(title);
        tfDescr.Write(descr);
    }

    public void Signal_OnShow(UIPopup popup)
    {
        StartFireworks();
        tfOk?.Localize("ok");
        tfWatch?.Localize("popup_free_coins_watch_now");
        tfCancel?.Localize("popup_free_coins_later");
    }

    public void Signal_OnWatchNowRelease(UIButton button)
    {
        // The popup goes first, so that it is off the stack before the service starts its work.
        ClickAndPop();
        VantorCoinsService.Instance.OnFreeCoinsSelected();
    }

    public void Signal_OnCancelRelease(UIButton button) => ClickAndPop();

    public void Signal_OnOkRelease(UIButton button) => ClickAndPop();

    /// <summary>
    /// Back stands for OK on a report and for Cancel on an offer, so it never starts a video.
    /// </summary>
    public void OnBackButtonAction() => Release(okButton.Owner.IsActive && !cancelButton.Owner.IsActive ? okButton : cancelButton);

    public void StartFireworks() => LaunchFireworks("content/fireworks", VideoFireworksCount);
}
