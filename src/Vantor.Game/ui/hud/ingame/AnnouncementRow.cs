namespace Vantor.Game;

/// <summary>Shows an announcement in the first free row of the sky, so that it covers neither the road nor another one.</summary>
public sealed class AnnouncementRow : ScreenComponent
{
    public SceneObject content = null!;

    /// <summary>The height of each row on the screen. When all are taken, the last is shared.</summary>
    public float[] rows = [];

    /// <summary>How far the side columns of the run's HUD reach in from each edge of the screen.</summary>
    public float sideColumns;

    /// <summary>How far the announcement reaches out from its middle, its sweep included, at its own size.</summary>
    public float halfWidth = 1;

    /// <summary>Where a cue of the run's start stands: lower than the first row, well clear of the checkpoint bar.</summary>
    public float cueHeight = 1.5f;

    /// <summary>How much larger a cue is than an announcement.</summary>
    public float cueScale = 1.4f;

    /// <summary>Behind a cue the streak is dark, so that its colour reads against a pale sky.</summary>
    public Color cueStreak = Color.Black;

    public Color readyColor = Color.White;
    public Color goColor = Color.White;

    int row;
    UITextField? text;
    SpriteRenderer? streak;
    Color plainText, plainStreak;
    Vector3 plainStreakSize;

    public void OnPlay(UIFlyer flyer)
    {
        // A flyer is lent out again and again: each announcement starts from the plain look.
        if (!text.Exists())
        {
            text = content.GetBelow<UITextField>();
            streak = content.Find("streak")?.Get<SpriteRenderer>();
            (plainText, plainStreak) = (text?.Color ?? Color.White, streak?.Color ?? Color.White);
            plainStreakSize = streak?.Transform.LocalScale ?? Vector3.One;
        }
        Restyle(plainText, plainStreak, 1);

        int[] taken = [.. uiManager.GetActiveFlyers(flyer).ToList()
            .Where(other => other != flyer && other.IsPlaying).Select(other => other.Require<AnnouncementRow>().row)];
        row = Enumerable.Range(0, rows.Length).Except(taken).FirstOrDefault(rows.Length - 1);
        content.Transform.Position = content.Transform.Position.WithY(rows[row]);
        FitBetweenTheColumns();
    }

    /// <summary>In a narrow window the road between the side columns is narrower than an announcement, which then shrinks to fit it.</summary>
    void FitBetweenTheColumns()
    {
        Camera camera = uiManager.UICamera;
        float room = camera.Aspect * camera.HalfHeight - sideColumns;
        float scale = Math.Clamp(room / halfWidth, 0.1f, 1);
        content.Transform.LocalScale = new(scale, scale, 1);
    }

    public void ShowAsReady() => ShowAsCue(readyColor);

    public void ShowAsGo() => ShowAsCue(goColor);

    /// <summary>Makes the announcement just played a cue: larger, in a colour of its own, in the middle of the sky.</summary>
    void ShowAsCue(Color color)
    {
        Restyle(color, cueStreak, cueScale);
        content.Transform.Position = content.Transform.Position.WithY(cueHeight);
    }

    /// <summary>The text grows by the scale, and the streak behind it only in height, so that it still clears the side columns.</summary>
    void Restyle(Color textColor, Color streakColor, float scale)
    {
        // The sweep fades both in and out, so only their hue is set here.
        if (text.Exists())
        {
            text.Color = textColor.WithAlpha(text.Color.A);
            text.Transform.LocalScale = new(scale, scale, 1);
        }
        if (streak.Exists())
        {
            streak.Color = streakColor.WithAlpha(streak.Color.A);
            streak.Transform.LocalScale = plainStreakSize with { Y = plainStreakSize.Y * scale };
        }
    }
}
