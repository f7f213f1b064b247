namespace Vantor.Game;

/// <summary>The layers that cameras and rays select by. The overlay UI's scissor cameras take 17 to 31.</summary>
public static class GameLayers
{
    public const int Default = 0;

    /// <summary>Flat widgets, drawn last.</summary>
    public const int UI = 5;

    /// <summary>The menus' backdrop, drawn behind the showrooms.</summary>
    public const int Backdrop = 6;

    /// <summary>The cars and trucks on show in the menus.</summary>
    public const int Showroom = 7;

    public const int Player = 8;
    public const int Bonus = 9;
    public const int Blocks = 10;
    public const int NoRays = 11;
}
