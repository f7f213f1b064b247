namespace Vantor.Content.Planted;

/// <summary>A rule that pays a day's prize and saves it in the same step.</summary>
public sealed class PlantedCalendar
{
    public void PayDay()
    {
        PlantedPrizes.Pay(50);
        PlantedPurse.Instance.Save();
    }
}
