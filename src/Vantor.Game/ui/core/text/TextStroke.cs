/*
 * Copies RealText's text into Stroke when the two differ, as long as the stroke colour is not
 * fully transparent. Wake empties the outline, Start fills it, Update keeps it matched and Disable
 * empties it again. Alpha and font size are followed only if RealText applies its parameters all
 * the time.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vantor.Game;

/// <summary>Keeps a second text field, drawn behind the real one as its outline, in step with it.</summary>
public sealed class TextStroke : Component
{
    public UITextField? RealText;
    public UITextField? Stroke;
    public Color StrokeColor = Color.Black;

    bool m_bUpdateAlpha;

    public void OnLanguageChanged(string strLang) => CopyText();

    protected override void Wake()
    {
        if (!HasReferences())
            return;
        Stroke.text = "";
        // Read once, so a later change of RealText's mode goes unnoticed here.
        m_bUpdateAlpha = RealText.ApplyParametersType == UITextField.ApplyTypes.ALWAYS_APPLY;
    }

    protected override void Start() => CopyText();

    protected override void Update()
    {
        if (!HasReferences())
            return;
        // After FollowLook has raised the alpha from zero, the text is copied in the next Update.
        if (StrokeColor.A > 0 && Stroke.text != RealText.text)
            CopyText();
        if (m_bUpdateAlpha)
            FollowLook(RealText, Stroke);
    }

    protected override void Disable()
    {
        if (Stroke.Exists())
            Stroke.text = "";
    }

    [MemberNotNullWhen(true, nameof(RealText), nameof(Stroke))]
    bool HasReferences()
    {
        if (RealText.Exists() && Stroke.Exists())
            return true;
        Log.Warning($"TextStroke on object [ {Owner.Name} ] is missing references!");
        return false;
    }

    void CopyText()
    {
        if (!RealText.Exists() || !Stroke.Exists())
            return;
        Stroke.text = RealText.text;
        Stroke.ApplyParameters();
    }

    void FollowLook(UITextField real, UITextField stroke)
    {
        // Only the alpha comes from the real text; the outline keeps its own hue.
        StrokeColor = StrokeColor.WithAlpha(real.color.A);
        if (stroke.color == StrokeColor && stroke.size == real.size)
            return;
        stroke.color = StrokeColor;
        stroke.size = real.size;
        stroke.ApplyParameters();
    }
}
