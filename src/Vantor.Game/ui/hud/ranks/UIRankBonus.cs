/*
 * Fills a bonus cell with the level and quantity of the consumable bonus it is given, and fits the
 * matching sprite into iconSize.
 */
namespace Vantor.Game;

/// <summary>A level of the rank bar that pays a bonus.</summary>
public sealed class UIRankBonus : Component
{
    public SpriteRenderer itemSprite = null!;
    public UITextField levelTextfield = null!;
    public UITextField numTextfield = null!;
    public Vector2 iconSize = Vector2.One;

    public void Initialize(VantorConsumableBonusManager.ConsumableBonus cons)
    {
        levelTextfield.Write(cons.level.ToString());
        numTextfield.Write(cons.quantity.ToString());
        // Without a sprite for this type, the cell keeps the icon it already has.
        if (VantorConsumableBonusManager.Instance.GetConsumableSprite(cons.type) is { } sprite)
            itemSprite.ShowFitted(sprite, iconSize);
    }
}
