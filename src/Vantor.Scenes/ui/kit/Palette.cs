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

    /// <summary>Rewards that are a surprise: the wheel, a new rank, a lesson.</summary>
    public static readonly Color Violet = Color.Hex("#9B5CFF");

    public static readonly Color Pink = Color.Hex("#FF5FAE");
    public static readonly Color Teal = Color.Hex("#17BFD0");
    public static readonly Color Indigo = Color.Hex("#5566F2");

    /// <summary>The light in the gold of a shower of coins.</summary>
    public static readonly Color PaleGold = Color.Hex("#FFE999");

    /// <summary>The danger red at its brightest, when the clock blushes.</summary>
    public static readonly Color Blush = Color.Hex("#FFB0A0");

    /// <summary>Behind an offer that freezes the fuel.</summary>
    public static readonly Color Ice = Color.Hex("#2F8FD0");

    // The showroom's lamp, and the light that the sky and the floor give back.
    public static readonly Color ShowroomLamp = Color.Hex("#FFF6E6");
    public static readonly Color ShowroomSky = Color.Hex("#AEBBD6");
    public static readonly Color ShowroomBounce = Color.Hex("#7F86A3");
}
