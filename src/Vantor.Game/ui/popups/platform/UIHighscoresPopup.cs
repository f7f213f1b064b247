/*
 * Titles the location buttons on each show, and blocks those that the garage still marks as coming
 * soon. A press goes through ShowBoard, which passes the location's number and localized title to
 * the web page's API object. Locations count from 1 in object names and handlers, but from 0 in
 * the arrays and the garage.
 */
using com.kelvo;

namespace Vantor.Game;

/// <summary>Asks the hosting web page, where there is one, for the highscores of a location.</summary>
public class UIHighscoresPopup : PopupBehaviour
{
    static readonly string[] TierTitleKeys = ["europeanCarsTitle", "orientalCarsTitle", "americanCarsTitle", "muscleCarsTitle"];

    /// <summary>One mark for each location.</summary>
    public SceneObject[] comingSoonObjects = [];

    static UIGaragePage garagePage => uiManager.GetPage(ScreenNames.GaragePage)!.Require<UIGaragePage>();

    public void OnShow(UIPopup popup)
    {
        Label("content/OkButton").Localize("web_back");
        Label("content/title").Localize("web_highscores_title");
        Label("content/description").Localize("web_highscores_description");
        foreach (var (tier, titleKey) in TierTitleKeys.Index())
            Label($"content/location{tier + 1}/tfTextField").Localize(titleKey);

        foreach (var (tier, mark) in comingSoonObjects.Index())
        {
            bool isComingSoon = garagePage.IsComingSoonActive(tier);
            var button = Owner.Child<UIButton>($"content/location{tier + 1}");
            mark.SetActive(isComingSoon);
            // The hit box goes off as well as the button's state, so a blocked location takes no
            // touches.
            button.Require<HitBox>().Enabled = !isComingSoon;
            button.State = isComingSoon ? UIButton.StateType.Disabled : UIButton.StateType.Normal;
        }
    }

    public void OnTier1Click(UIButton button) => ShowBoard(1);

    public void OnTier2Click(UIButton button) => ShowBoard(2);

    public void OnTier3Click(UIButton button) => ShowBoard(3);

    public void OnTier4Click(UIButton button) => ShowBoard(4);

    /// <summary>
    /// Expects 1 to 4: tier 2 reads index 1, "orientalCarsTitle". Without the API object, a press
    /// only clicks.
    /// </summary>
    static void ShowBoard(uint tier)
    {
        Click();
        World.Find(KelvoAPI.ObjectName)?.Get<KelvoAPIManager>()?.ShowHighscores(new(tier, Localized(TierTitleKeys[tier - 1])));
    }
}
