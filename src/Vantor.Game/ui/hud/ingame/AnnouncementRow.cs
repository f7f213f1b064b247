namespace Vantor.Game;

/// <summary>Shows an announcement in the first free row of the sky, so that it covers neither the road nor another one.</summary>
public sealed class AnnouncementRow : ScreenComponent
{
    public SceneObject content = null!;

    /// <summary>The height of each row on the screen. When all are taken, the last is shared.</summary>
    public float[] rows = [];

    int row;

    public void OnPlay(UIFlyer flyer)
    {
        int[] taken = [.. uiManager.GetActiveFlyers(flyer).ToList()
            .Where(other => other != flyer && other.IsPlaying).Select(other => other.Require<AnnouncementRow>().row)];
        row = Enumerable.Range(0, rows.Length).Except(taken).FirstOrDefault(rows.Length - 1);
        content.Transform.Position = content.Transform.Position.WithY(rows[row]);
    }
}
