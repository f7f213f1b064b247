namespace Vantor.Game;

public static partial class Utility
{
    public static bool isMouseEvent => ImmediateGui.CurrentEvent == ImmediateGui.GuiEvent.Mouse;

    public static bool isKeyEvent => ImmediateGui.CurrentEvent == ImmediateGui.GuiEvent.Key;

    public static bool isDrawEvent => ImmediateGui.CurrentEvent == ImmediateGui.GuiEvent.Repaint;

    public static bool isUsefulUIEvent => isMouseEvent || isKeyEvent || isDrawEvent;

    public static void drawRotatedText(Rect area, string text, ImmediateGui.Style style, float degrees, Vector2 pivot) =>
        ImmediateGui.Label(area, text, style, degrees, pivot);

    public static void drawRotatedTexture(Rect area, Texture texture, float degrees, Vector2 pivot) =>
        ImmediateGui.Picture(area, texture, degrees, pivot);

    public static void drawColoredTexture(Rect area, Texture texture, Color color)
    {
        ImmediateGui.Tint = color;
        ImmediateGui.Picture(area, texture);
        ImmediateGui.Tint = Color.White;
    }

    public static void drawAlphaTexture(Rect area, Texture texture, float alpha) =>
        drawColoredTexture(area, texture, Color.White.WithAlpha(alpha));

    public static void setGUIAlpha(float alpha) => ImmediateGui.Tint = ImmediateGui.Tint.WithAlpha(alpha);

    public static Color setColorAlpha(Color color, float alpha) => color.WithAlpha(alpha);

    public static Vector2 stringRenderSize(string text, ImmediateGui.Style style) => ImmediateGui.Measure(text, style);
}
