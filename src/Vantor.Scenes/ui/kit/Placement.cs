namespace Vantor.Scenes;

/// <summary>Which part of a text stands at its object's position.</summary>
public enum Align { Left, Center, Right }

/// <summary>A side of the screen, from which something slides in.</summary>
public enum Side { Left, Right, Top, Bottom }

/// <summary>A point on the screen's border that stays there in a window of any shape.</summary>
public enum Edge { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>Which transition a slide or a fade takes part in.</summary>
public enum Motion { NavBar, Page, Popup, RewardBar, NextStep }
