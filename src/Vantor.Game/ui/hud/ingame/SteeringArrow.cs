namespace Vantor.Game;

/// <summary>One of the HUD's two steering arrows, which fade as the run goes on and throb when the tutorial asks for them.</summary>
public sealed class SteeringArrow(SceneObject button, string side, float mirror)
{
    const float ThrobDepth = 0.1f;

    readonly SpriteRenderer down = button.Child<SpriteRenderer>("arrow_big_dn_" + side);
    readonly SpriteRenderer up = button.Child<SpriteRenderer>("arrow_big_up_" + side);
    bool blinking;
    bool growing;
    float growth;

    public SceneObject Button => button;

    public void SetAlpha(float alpha)
    {
        down.Color = down.Color.WithAlpha(alpha);
        up.Color = up.Color.WithAlpha(alpha);
    }

    public void SetBlinking(bool value)
    {
        blinking = growing = value;
        growth = 0;
        ShowGrowth();
    }

    public void Blink(float step)
    {
        if (!blinking)
            return;
        if (growing ? growth <= ThrobDepth : growth >= 0)
            growth += growing ? step : -step;
        else
            growing = !growing;
        ShowGrowth();
    }

    void ShowGrowth() => up.Transform.LocalScale = new(mirror * (1 + growth), 1 + growth, 1);
}
