namespace Vantor.Game;

/// <summary>Announces each kind of completed mission on the HUD, once for as long as the player stays in the run.</summary>
public sealed class UIMissionsPanel : ScreenComponent
{
    readonly List<VantorSingleRunMissions.MissionType> missionsCompletedList = [];

    public void ShowMissionsPanel(VantorSingleRunMissions.MissionType type)
    {
        if (missionsCompletedList.Contains(type))
            return;
        missionsCompletedList.Add(type);
        ActivePage?.Get<UIIngamePage>()?.StartMissionPassedAnimation();
    }

    protected override void Update()
    {
        if (uiManager.ActivePageName != ScreenNames.IngamePage)
            missionsCompletedList.Clear();
    }
}
