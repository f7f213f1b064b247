namespace Vantor.Scenes;

/// <summary>The storeys of the UI from back to front. A higher one draws over a lower one and takes its touches.</summary>
public enum Tier
{
    /// <summary>Bands and shades behind the pages.</summary>
    Scenery,
    Page,

    /// <summary>Announcements and effects over a page.</summary>
    Flyer,
    BottomBar,

    /// <summary>A popup that behaves like a page, and leaves the top bar free: wheel, shop, options, friends.</summary>
    Sheet,
    TopBorder,
    TopBar,
    Dialog,

    /// <summary>A dialog that opens over another one without hiding it.</summary>
    Alert,

    /// <summary>Fireworks and flying rewards.</summary>
    Effect,
}
