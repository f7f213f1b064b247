namespace Vantor.Game;

/// <summary>Marks one of a slice's icons with the kind of prize that it shows.</summary>
public class UIWheelItem : Component
{
    public WheelItem item;

    /// <summary>The kinds of prize. Their names appear in the configuration and in the stored layout.</summary>
    public enum WheelItem { Car, Coin, Diamond, Fuel, ExtraSpin, FuelFreeze }
}
