/*
 * Shows the combo multiplier and a bar of the slipstream time left, with one ComboBarFade holding
 * the transparency they share. FindComboBar must run first, as it finds the widgets and gives the
 * fade its full width. A positive multiplier brings the display up in OnScoreMultiplierChange, and
 * any other only ends the combo there. UpdateComboBar then redraws the fill and steps the fade
 * until HideCombo switches everything off.
 */
namespace Vantor.Game;

public sealed partial class UIIngamePage
{
    public UINineSlice comboBarBg = null!;
    public UINineSlice comboBarGrayBg = null!;
    public UITextField? scoreMultiplierStroke;

    readonly ComboBarFade combo = new();
    SceneObject comboBar = null!;
    UINineSlice comboBarFill = null!;
    UITextField scoreMultiplier = null!;
    ClipPlayer multiplierAnim = null!;

    public bool IsComboBarActive() => comboBar.IsActive;

    public void OnScoreMultiplierChange()
    {
        int multiplier = uiSharedData.scoreDistanceMultiplier;
        // The widgets stay active here, so that UpdateComboBar can fade them before hiding them.
        if (multiplier <= 0)
        {
            combo.End();
            return;
        }

        comboBar.SetActive(true);
        scoreMultiplier.text = ComboText(multiplier);
        RewriteComboFlyer(scoreMultiplier.text);
        scoreMultiplier.Owner.SetActive(true);
        combo.Show();
        // UpdateComboBar applies alpha only during a fade, so a combo renewed halfway through one
        // would otherwise keep its faded colours.
        ShowComboAlpha();
        multiplierAnim.Play();
    }

    static string ComboText(int multiplier) => $"{Localized("combo")} {multiplier}";

    void FindComboBar()
    {
        comboBar = Owner.Child("Status/ComboBar");
        comboBarFill = comboBar.Child<UINineSlice>("bar_yellow_bg");
        // A full bar takes 96% of the grey background's width: 192 units on one of 200.
        combo.FullWidth = comboBar.Child<UINineSlice>("bar_gray_bg").width * 0.96f;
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
        combo.Hide();
        comboBar.SetActive(false);
        scoreMultiplier.Owner.SetActive(false);
    }

    void UpdateComboBar()
    {
        if (comboBar.IsActive && player.Exists() && !playerDraft.isInUSADraft)
            ShowComboTimeLeft();

        if (!combo.FadingOut)
            return;
        bool faded = combo.Fade(MasterClock.DeltaTime);
        ShowComboAlpha();
        if (faded)
            HideCombo();
    }

    void ShowComboTimeLeft()
    {
        // In a slipstream with a negative end timer the bar is full. Otherwise the share left
        // counts: 1 second of a 4 second duration passes 0.25 to Fill.
        bool stillInSlipstream = playerDraft.isInDraft && playerDraft.endDraftTimer < 0;
        comboBarFill.width = combo.Fill(stillInSlipstream ? 1 : playerDraft.endDraftTimer / playerDraft.draftDuration);
        // An empty bar stays active while it still has some alpha, so the fade can finish.
        if (comboBarFill.width <= 0 && combo.Alpha <= 0)
            comboBar.SetActive(false);
    }

    void ShowComboAlpha()
    {
        float alpha = combo.Alpha;
        foreach (UINineSlice slice in (ReadOnlySpan<UINineSlice>)[comboBarBg, comboBarFill, comboBarGrayBg])
        {
            slice.color = slice.color.WithAlpha(alpha);
            slice.ApplyParameters();
        }
        scoreMultiplier.Recolor(scoreMultiplier.color.WithAlpha(alpha));
        scoreMultiplierStroke?.Recolor(scoreMultiplierStroke.color.WithAlpha(alpha));
    }
}
