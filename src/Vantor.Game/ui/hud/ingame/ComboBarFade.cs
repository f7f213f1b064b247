namespace Vantor.Game;

/// <summary>How the HUD's combo bar fills and fades: opaque while the slipstream's time lasts, then gone in half a second once the combo is over.</summary>
sealed class ComboBarFade
{
    const float FadePerSecond = 2;

    /// <summary>The fill's width when the whole of the slipstream's time is left.</summary>
    public float FullWidth { get; set; }

    /// <summary>The alpha of the bar and its texts.</summary>
    public float Alpha { get; private set; }

    public bool FadingOut { get; private set; }

    /// <summary>A combo has begun or grown: the bar shows in full.</summary>
    public void Show()
    {
        FadingOut = false;
        Alpha = 1;
    }

    /// <summary>The combo is over: the bar fades once no slipstream time is left to show.</summary>
    public void End() => FadingOut = true;

    public void Hide() => FadingOut = false;

    /// <summary>The fill's width for the share of the slipstream's time left; while any is left the bar stays opaque.</summary>
    public float Fill(float shareLeft)
    {
        // The fill is drawn at half scale, which keeps its round ends small.
        float width = 2 * FullWidth * Maths.Clamp01(shareLeft);
        if (width > 0)
            Alpha = 1;
        return width;
    }

    /// <summary>One frame of the fade; true once the bar has faded out.</summary>
    public bool Fade(float dt)
    {
        Alpha = Maths.Clamp01(Alpha - FadePerSecond * dt);
        return Alpha <= 0;
    }
}
