using System.Globalization;

namespace Vantor.Game;

/// <summary>One level's stretch of the rank bar, with the diamonds paid for reaching its end.</summary>
public sealed class UIRankElement : Component
{
    public UITextField diamondTextfield = null!;
    public UITextField levelTextfield = null!;
    public SceneObject diamondIcon = null!;

    /// <param name="visible">An unlock or a bonus stands at this level and shows it instead.</param>
    public void Initialize(string text, bool visible)
    {
        int level = int.Parse(text, CultureInfo.InvariantCulture);
        diamondTextfield.Write(VantorConsumableBonusManager.Instance.GetDiamondsForLevelUp(level).ToString());
        levelTextfield.Write(text);
        levelTextfield.Owner.Parent!.SetActive(!visible);
        diamondIcon.SetActive(!visible);
    }
}
