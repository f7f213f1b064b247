namespace Vantor.Scenes;

/// <summary>The colours of the screens.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex("#14203C");
    public static readonly Color Night = Color.Hex("#0A1128");
    public static readonly Color Slate = Color.Hex("#33487D");

    /// <summary>For text that steps back behind the white.</summary>
    public static readonly Color Mist = Color.Hex("#B4C8F0");

    public static readonly Color Go = Color.Hex("#3FCF5A");
    public static readonly Color Plain = Color.Hex("#2E9BFF");
    public static readonly Color Danger = Color.Hex("#FF4D4D");
    public static readonly Color Coins = Color.Hex("#FFC529");
    public static readonly Color Diamonds = Color.Hex("#58E1FF");
    public static readonly Color Fuel = Color.Hex("#FF8A2A");
}
