namespace Vantor.Game;

/// <summary>One day's cell in the daily bonus calendar.</summary>
public class UIDailyBonusDay : Component
{
    public SceneObject passedGraphic = null!;
    public SceneObject normalGraphic = null!;
    public SceneObject todayGraphic = null!;
    public UITextField dayTextField = null!;
    public UITextField prizeTextField = null!;
    public UITextField todayTextField = null!;
    public SceneObject icon = null!;

    /// <summary>Dresses the cell as a day that has passed, as today, or as a day to come. Days count from 1.</summary>
    public void Show(int day, int today, string amount)
    {
        bool isToday = day == today;
        bool isPassed = day < today;
        passedGraphic.SetActive(isPassed);
        todayGraphic.SetActive(isToday);
        normalGraphic.SetActive(!isToday);
        icon.SetActive(!isPassed);

        dayTextField.color = isPassed ? Color.Yellow : Color.White;
        prizeTextField.color = isToday ? Color.Black : Color.Yellow;
        dayTextField.Write(isToday ? "" : string.Format(VantorDataLoader.Instance.GetLocaleString("day"), day));
        prizeTextField.Write(isPassed ? "" : amount);
        todayTextField.Localize("today");
    }
}
