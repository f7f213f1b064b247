namespace Vantor.Scenes;

/// <summary>A button's colour. One green button a screen says what comes next.</summary>
public enum Look
{
    Go,
    Plain,
    Danger,
    Coins,
    Diamonds,
    Fuel,
    Dark,

    /// <summary>For radio groups: dark, and lit while it is disabled, which is how a selected button shows.</summary>
    Tab,
}
