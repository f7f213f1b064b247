namespace Vantor.Game;

/// <summary>The cut of the typeface that a text field asks for. Normal keeps the field's own font.</summary>
public enum FontStyle { Normal, Bold, Italic, BoldAndItalic }
