namespace Vantor.Game;

/// <summary>The countdown that covers the screen in place of an ad. Like a real one, it keeps all input from the game.</summary>
public sealed class PlaceholderAd : Component
{
    public TextRenderer title = null!;
    public TextRenderer explanation = null!;
    public TextRenderer caption = null!;
    public TextRenderer countdown = null!;

    /// <summary>Stretched along x from nothing to its full width.</summary>
    public Transform progress = null!;

    double endTime;
    float seconds;

    public void Show(float forSeconds, string captionKey)
    {
        seconds = forSeconds;
        endTime = Time.Real + seconds;
        title.Text = ServiceText.Localised("placeholder_ad_title");
        explanation.Text = ServiceText.Localised("placeholder_ad_text");
        caption.Text = ServiceText.Localised(captionKey);
        Owner.SetActive(true);
        Update();
    }

    protected override void Enable() => Input.IsSuspended = true;

    protected override void Disable() => Input.IsSuspended = false;

    protected override void Update()
    {
        float left = (float)(endTime - Time.Real);
        countdown.Text = ServiceText.Of(Maths.CeilToInt(left));
        progress.LocalScale = progress.LocalScale.WithX(Maths.Clamp01(1 - left / seconds));
        if (left <= 0)
            Owner.SetActive(false);
    }
}
