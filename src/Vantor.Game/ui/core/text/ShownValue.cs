namespace Vantor.Game;

/// <summary>The value behind a field's text, so that a gauge builds its text again only when the value has changed.</summary>
public struct ShownValue<T>
{
    T? value;
    string? text;

    /// <summary>Whether the field still shows the text that was written for this value.</summary>
    public readonly bool IsShown(UITextField field, T shown) =>
        text is not null && field.text == text && EqualityComparer<T>.Default.Equals(value, shown);

    public void Show(UITextField field, T shown, string shownText)
    {
        field.text = text = shownText;
        value = shown;
    }
}
