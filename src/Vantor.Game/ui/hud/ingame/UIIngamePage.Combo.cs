namespace Vantor.Game;

public sealed partial class UIIngamePage
{
    const float ComboFadePerSecond = 2;

    public UINineSlice comboBarBg = null!;
    public UINineSlice comboBarGrayBg = null!;
    public UITextField? scoreMultiplierStroke;

    SceneObject comboBar = null!;
    UINineSlice comboBarFill = null!;
    UITextField scoreMultiplier = null!;
    ClipPlayer multiplierAnim = null!;
    float fullComboBarWidth;
    float comboAlpha;
    bool startComboFadeOut;

    public bool IsComboBarActive() => comboBar.IsActive;

    public void OnScoreMultiplierChange()
    {
        int multiplier = uiSharedData.scoreDistanceMultiplier;
        startComboFadeOut = multiplier <= 0;
        if (startComboFadeOut)
            return;

        comboBar.SetActive(true);
        scoreMultiplier.text = ComboText(multiplier);
        RewriteComboFlyer(scoreMultiplier.text);
        scoreMultiplier.Owner.SetActive(true);
        SetComboAlpha(1);
        multiplierAnim.Play();
    }

    static string ComboText(int multiplier) => $"{Localized("combo")} {multiplier}";

    void FindComboBar()
    {
        comboBar = Owner.Child("Status/ComboBar");
        comboBarFill = comboBar.Child<UINineSlice>("bar_yellow_bg");
        fullComboBarWidth = comboBar.Child<UINineSlice>("bar_gray_bg").width * 0.96f;
        scoreMultiplier = Owner.Child<UITextField>("Status/Multiplier");
        multiplierAnim = scoreMultiplier.Require<ClipPlayer>();
    }

    void ResetComboBar()
    {
        scoreMultiplier.text = ComboText(1);
        HideCombo();
    }

    void HideCombo()
    {
        startComboFadeOut = false;
        comboBar.SetActive(false);
        scoreMultiplier.Owner.SetActive(false);
    }

    void UpdateComboBar()
    {
        if (comboBar.IsActive && player.Exists() && !playerDraft.isInUSADraft)
            ShowComboTimeLeft();

        if (!startComboFadeOut)
            return;
        SetComboAlpha(Maths.Clamp01(comboAlpha - ComboFadePerSecond * MasterClock.DeltaTime));
        if (comboAlpha <= 0)
            HideCombo();
    }

    void ShowComboTimeLeft()
    {
        bool stillInSlipstream = playerDraft.isInDraft && playerDraft.endDraftTimer < 0;
        float left = stillInSlipstream ? 1 : Maths.Clamp01(playerDraft.endDraftTimer / playerDraft.draftDuration);

        // The fill is drawn at half scale, which keeps its round ends small.
        comboBarFill.width = 2 * fullComboBarWidth * left;
        if (comboBarFill.width > 0)
            comboAlpha = 1;
        else if (comboAlpha <= 0)
            comboBar.SetActive(false);
    }

    void SetComboAlpha(float alpha)
    {
        comboAlpha = alpha;
        foreach (UINineSlice slice in (ReadOnlySpan<UINineSlice>)[comboBarBg, comboBarFill, comboBarGrayBg])
        {
            slice.color = slice.color.WithAlpha(alpha);
            slice.ApplyParameters();
        }
        scoreMultiplier.Recolor(scoreMultiplier.color.WithAlpha(alpha));
        scoreMultiplierStroke?.Recolor(scoreMultiplierStroke.color.WithAlpha(alpha));
    }
}
