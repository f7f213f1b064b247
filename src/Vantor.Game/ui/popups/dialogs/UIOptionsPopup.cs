/*
 * Mirrors the sound, music and lesson settings in pairs of icons and flips them on request. The
 * settings live in the sound and tutorial managers, so each toggle handler changes its manager
 * first and then has ShowSwitches read the state back. SetUp runs at the start and again on each
 * page entry, which picks up settings changed elsewhere in between. The credits texts are filled
 * on entry too, and their scroller is rewound on entry and on exit.
 */
namespace Vantor.Game;

/// <summary>The switches for sounds, music and the lesson, and the game's version.</summary>
public class UIOptionsPopup : PopupBehaviour
{
    static readonly Vector2 CreditsStartOffset = new(0, -19);

    public UIButton btSounds = null!;
    public UIButton btMusics = null!;
    public UIButton btTutorial = null!;
    public UITextField tfDevelopedBy = null!;

    /// <summary>Filled at every show, and kept hidden.</summary>
    public UIScroller creditsScroller = null!;

    public UITextField tfProduction = null!;
    public UITextField tfDesign = null!;
    public UITextField tfProgramming = null!;
    public UITextField tf3DArt = null!;
    public UITextField tf2DArt = null!;
    public UITextField tfSound = null!;
    public UITextField tfQa = null!;
    public UITextField tfSpecial = null!;
    public UITextField tfLast = null!;

    static VantorSoundsManager Sound => VantorSoundsManager.Instance;

    static VantorTutorialManager Tutorial => VantorTutorialManager.Instance;

    protected override void Start() => SetUp();

    public void Signal_OnPageEnter(UIPopup popup)
    {
        SetUp();
        FillCreditsScroller();
    }

    public void Signal_OnPageExit(UIPopup popup) => RewindCredits();

    public void Signal_OnSoundsRelease(UIButton button)
    {
        Click();
        // The new value is the opposite of the manager's current one, not of the icon on screen,
        // so the two cannot drift apart through this handler.
        Sound.SoundsActive = !Sound.soundsOn;
        ShowSwitches();
    }

    public void Signal_OnMusicsRelease(UIButton button)
    {
        Click();
        Sound.MusicActive = !Sound.musicOn;
        ShowSwitches();
    }

    public void Signal_OnTutorialRelease(UIButton button)
    {
        Click();
        Tutorial.TutorialActive = !Tutorial.TutorialActive;
        ShowSwitches();
    }

    public void Signal_OnInfoRelease(UIButton button)
    {
        Click();
        uiRoot.ShowComingSoonPopup();
    }

    public void Signal_OnInfoReleaseOld(UIButton button) => Click();

    public void Signal_OnGameCenterRelease(UIButton button) => uiRoot.ShowComingSoonPopup();

    public void Signal_OnCloseRelease(UIButton button) => ClickAndClose();

    public void FillCreditsScroller()
    {
        tfProduction.Localize("credits_production");
        tfDesign.Localize("credits_design");
        tfProgramming.Localize("credits_programming");
        tf3DArt.Localize("credits_3dart");
        tf2DArt.Localize("credits_2dart");
        tfSound.Localize("credits_sound");
        tfQa.Localize("credits_qa");
        tfSpecial.Localize("credits_specialthanks");
        tfLast.Localize("credits_rest_of_staff");
        RewindCredits();
        // Hidden last, after the texts are written and the scroller is rewound.
        creditsScroller.Owner.SetActive(false);
    }

    /// <summary>
    /// Exactly one icon of the pair is active: with isOn true, "icon_sound_on" shows and
    /// "icon_sound_off" hides. Both names must exist below the button.
    /// </summary>
    static void ShowSwitch(UIButton button, string onIcon, string offIcon, bool isOn)
    {
        button.Owner.Child(onIcon).SetActive(isOn);
        button.Owner.Child(offIcon).SetActive(!isOn);
    }

    void SetUp()
    {
        ShowSwitches();
        Label("content/tfVersionNum").Write(Localized("version") + AndroidUtils.GetVersionName());
        Label("content/OptionsObjects/TutorialObjects/tfTutorialLabel").Localize("tutorial");
        tfDevelopedBy.Localize("developed_by");
        ClearShade("background/bg_gradient");
    }

    /// <summary>
    /// Refreshes the three pairs together, whichever switch was pressed, so a handler needs no
    /// knowledge of its own icons.
    /// </summary>
    void ShowSwitches()
    {
        ShowSwitch(btSounds, "icon_sound_on", "icon_sound_off", Sound.soundsOn);
        ShowSwitch(btMusics, "icon_music_on", "icon_music_off", Sound.musicOn);
        ShowSwitch(btTutorial, "icon_check_yes", "icon_check_no", Tutorial.TutorialActive);
    }

    /// <summary>
    /// The velocity is cleared along with the offset, so that a scroll still under way does not
    /// carry the credits off their start position.
    /// </summary>
    void RewindCredits()
    {
        creditsScroller.OffsetVelocity = Vector2.Zero;
        creditsScroller.Offset = CreditsStartOffset;
        creditsScroller.UpdateScroller(0, false);
    }
}
