/*
 * Fills the panel each time it is enabled, from the current location's mission and the count on
 * the HUD. A mission under way shows its count and goal in brackets, while a finished one blanks
 * them and shows the completed icon. ShowProgress then places the closing text and centres the
 * group by the goal's measured width.
 */
namespace Vantor.Game;

/// <summary>The pause popup's panel with the location's mission and the progress made in this run.</summary>
public class UIMissionsPanelPopup : PopupBehaviour
{
    const float PostfixGap = 0.13f;
    const float CentringShift = 0.16f;

    public UITextField titleText = null!;
    public UITextField descriptionText = null!;
    public UITextField progressTextPrefix = null!;
    public UITextField progressTextGoal = null!;
    public UITextField progressTextPostfix = null!;
    public UITextField specialText = null!;
    public SceneObject progressGroup = null!;
    public SceneObject iconMissionCompleted = null!;
    public SceneObject iconDiamond = null!;

    protected override void Enable()
    {
        // Without a mission manager or a current mission, the texts and icons stay as they were.
        if (!VantorSingleRunMissions.Instance.Exists() || VantorSingleRunMissions.Instance.CurrentTierMission is not { } mission)
            return;

        titleText.Localize("run_goal");
        descriptionText.Write(mission.description);
        if (mission.done)
            ShowProgress(" ", " ", " ");
        else
            ShowProgress($"[ {Grouped(CountOnHud())} / ", Grouped(mission.checkCounter), "]");

        iconMissionCompleted.SetActive(mission.done);
        iconDiamond.SetActive(mission.giveDiamond);
        specialText.Write(mission.giveDiamond ? Localized("special_mission") : " ");
    }

    /// <summary>The HUD's count lags the mission's by a moment, and the two are on screen together. It groups its digits.</summary>
    static int CountOnHud() =>
        Invariant.ParseInt(string.Concat(uiRoot.UIHUDGO.Require<UIIngamePage>().tfMissionPartial.text.Where(char.IsAsciiDigit)));

    void ShowProgress(string prefix, string goal, string postfix)
    {
        progressTextPrefix.Write(prefix);
        progressTextGoal.Write(goal);
        progressTextPostfix.Write(postfix);

        // Measured after the write, because the width depends on the new text. A goal 0.6 wide
        // puts the closing text 0.6 + 0.13 = 0.73 to the right of the goal's position, and the
        // group at -0.3 - 0.16 = -0.46.
        float goalWidth = progressTextGoal.GetTextBounds().Width;
        var closing = progressTextPostfix.Transform;
        closing.LocalPosition = closing.LocalPosition.WithX(progressTextGoal.Transform.LocalPosition.X + goalWidth + PostfixGap);
        progressGroup.Transform.LocalPosition = progressGroup.Transform.LocalPosition.WithX(-goalWidth / 2 - CentringShift);
    }
}
