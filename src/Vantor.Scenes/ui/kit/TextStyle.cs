namespace Vantor.Scenes;

/// <summary>A kind of lettering. The size is the em in base pixels; change a copy with <c>with</c>.</summary>
public sealed record TextStyle(string Font, int Size, float Outline = 0, float Shadow = 0)
{
    /// <summary>Announcements over the road.</summary>
    public static readonly TextStyle Banner = new("heading", 72, 0.11f, 0.07f);

    public static readonly TextStyle Title = new("heading", 38, 0.11f, 0.07f);

    /// <summary>Headings, numbers and button labels.</summary>
    public static readonly TextStyle Heading = new("heading", 26, 0.12f, 0.06f);

    /// <summary>Short labels that stand over a picture.</summary>
    public static readonly TextStyle Caption = new("bold", 17, 0.13f, 0.05f);

    public static readonly TextStyle Strong = new("bold", 20);
    public static readonly TextStyle Body = new("regular", 21);

    /// <summary>The smallest that is easy to read.</summary>
    public static readonly TextStyle Small = new("bold", 15);
}
