namespace Vantor.Engine;

/// <summary>The point of a text's box that lies at its object's origin.</summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>Where shorter lines stand within a text's box.</summary>
public enum TextAlignment { Left, Center, Right }
