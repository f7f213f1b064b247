namespace Vantor.Scenes;

/// <summary>
/// A kind of lettering. The size is the em in base pixels. Screens name one of these; a new size is a new name here, so that a
/// kind of text changes in one place.
/// </summary>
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

    // Numbers that are the point of their screen, in the banner's lettering.

    /// <summary>The level just reached.</summary>
    public static readonly TextStyle LevelNumber = Banner with { Size = 84 };

    /// <summary>How far the run went.</summary>
    public static readonly TextStyle RunDistance = Banner with { Size = 68 };

    /// <summary>What the wheel gave.</summary>
    public static readonly TextStyle PrizeAmount = Banner with { Size = 64 };

    /// <summary>The seconds left to decide.</summary>
    public static readonly TextStyle Countdown = Banner with { Size = 60 };

    /// <summary>The run's clock, a pack's coins, the spins left.</summary>
    public static readonly TextStyle BigNumber = Banner with { Size = 56 };

    /// <summary>The word that a flyer sweeps across the screen.</summary>
    public static readonly TextStyle Sweep = Banner with { Size = 40 };

    // Titles.

    /// <summary>A ribbon's title, a car's name, a dialog's big line, the combo's multiplier.</summary>
    public static readonly TextStyle Headline = Title with { Size = 34 };

    /// <summary>The coins that fly up from the car.</summary>
    public static readonly TextStyle CoinsFlyer = Title with { Size = 32 };

    /// <summary>A page's heading under the bars, and the special car's call.</summary>
    public static readonly TextStyle Subtitle = Title with { Size = 30 };

    /// <summary>The combo beside the car's tail.</summary>
    public static readonly TextStyle ComboFlyer = Title with { Size = 24 };

    // Headings and figures.

    /// <summary>A panel's title, a prize, a run's results.</summary>
    public static readonly TextStyle HeadingLarge = Heading with { Size = 30 };

    /// <summary>Speed, metres and records.</summary>
    public static readonly TextStyle Gauge = Heading with { Size = 28 };

    /// <summary>What a perk of carrying on gives.</summary>
    public static readonly TextStyle Perk = Heading with { Size = 27 };

    /// <summary>A prize written on a calendar's card, without an outline.</summary>
    public static readonly TextStyle CalendarPrize = HeadingLarge with { Outline = 0, Shadow = 0 };

    /// <summary>A tab's name, without an outline.</summary>
    public static readonly TextStyle TabLabel = Heading with { Outline = 0, Shadow = 0 };

    public static readonly TextStyle HeadingSmall = Heading with { Size = 24 };

    /// <summary>Numbers and short labels in rows, bars and badges.</summary>
    public static readonly TextStyle Figure = Heading with { Size = 22 };

    /// <summary>The figures of the top bar and of a friend's row.</summary>
    public static readonly TextStyle BarFigure = Heading with { Size = 21 };

    public static readonly TextStyle FigureSmall = Heading with { Size = 20 };

    /// <summary>The words on a narrow ribbon.</summary>
    public static readonly TextStyle RibbonText = Heading with { Size = 19 };

    /// <summary>The two lines on a badge at the edge of the run's screen.</summary>
    public static readonly TextStyle BadgeText = Heading with { Size = 15 };

    // Sentences in bold, from the largest.

    /// <summary>A popup's one sentence, when nothing else competes with it.</summary>
    public static readonly TextStyle Lead = Strong with { Size = 28 };

    /// <summary>A dialog's message.</summary>
    public static readonly TextStyle Message = Strong with { Size = 26 };

    /// <summary>What a purchase would give.</summary>
    public static readonly TextStyle Offer = Strong with { Size = 25 };

    public static readonly TextStyle Notice = Strong with { Size = 24 };
    public static readonly TextStyle Explanation = Strong with { Size = 23 };

    /// <summary>Names in lists, and the line under a title.</summary>
    public static readonly TextStyle Detail = Strong with { Size = 22 };

    /// <summary>A line in a list of benefits, a lesson's words.</summary>
    public static readonly TextStyle Point = Strong with { Size = 21 };

    public static readonly TextStyle Note = Strong with { Size = 18 };
    public static readonly TextStyle FinePrint = Strong with { Size = 17 };

    // Captions, from the largest.

    /// <summary>"Or" between two prices, a tap hint, a tape's word.</summary>
    public static readonly TextStyle CaptionLarge = Caption with { Size = 20 };

    /// <summary>The line over the best distance.</summary>
    public static readonly TextStyle RecordCaption = Caption with { Size = 19 };

    /// <summary>What a locked card says.</summary>
    public static readonly TextStyle LockedCaption = Caption with { Size = 18 };

    public static readonly TextStyle CaptionSmall = Caption with { Size = 16 };

    /// <summary>Units and timers tucked under a figure.</summary>
    public static readonly TextStyle CaptionTiny = Caption with { Size = 15 };

    /// <summary>A small line over a bigger one.</summary>
    public static readonly TextStyle Overline = Small with { Size = 17 };

    // Running text.

    public static readonly TextStyle BodyLarge = Body with { Size = 26 };

    /// <summary>What a thing on offer is.</summary>
    public static readonly TextStyle Description = Body with { Size = 23 };

    public static readonly TextStyle BodySmall = Body with { Size = 20 };

    /// <summary>A line at a panel's foot.</summary>
    public static readonly TextStyle Footnote = Body with { Size = 19 };

    /// <summary>A lesson's words beside its picture.</summary>
    public static readonly TextStyle BodyTiny = Body with { Size = 17 };
}
