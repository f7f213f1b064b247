namespace Vantor.Game;

/// <summary>Gives the text field beside it another font size while its text is long.</summary>
public sealed class AdaptText : Component
{
    public int CharCount;
    public int WantedSize;

    UITextField? textfield;
    int defaultSize;

    public void Adapt()
    {
        if (!textfield.Exists())
            return;
        int wanted = textfield.text.Length > CharCount ? WantedSize : defaultSize;
        if (textfield.size == wanted)
            return;
        textfield.size = wanted;
        textfield.ApplyParameters(fontChanged: true);
    }

    protected override void Wake()
    {
        textfield = Owner.Require<UITextField>();
        defaultSize = textfield.size;
    }

    protected override void Update() => Adapt();
}
