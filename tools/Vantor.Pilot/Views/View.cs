namespace Vantor.Pilot;

/// <summary>A script that brings a freshly launched game to something worth looking at.</summary>
/// <param name="Name">Such as "popups/pause". It names the picture, which is taken when the script ends.</param>
/// <param name="Script">May call <see cref="GameDriver.Shoot"/> instead, for several pictures on one tour.</param>
/// <param name="IsOnEmptyStage">Whether the script brings its own scene, as a sample does.</param>
public sealed record View(string Name, Action<GameDriver> Script, bool IsOnEmptyStage = false)
{
    /// <summary>
    /// The screens (names of <see cref="ScreenNames"/>) that this view is the one to look at, so that a screen is asked for by
    /// its own name: "options" finds the view that shows "OptionsPopup". Every page and popup is some view's.
    /// </summary>
    public IReadOnlyList<string> Shows { get; init; } = [];

    /// <summary>Whether <paramref name="asked"/> is part of this view's name, or of the name of a screen that it shows.</summary>
    public bool IsAskedFor(string asked) =>
        Name.Contains(asked, StringComparison.Ordinal) || Shows.Any(screen => PlainNames(screen).Any(name => name.Contains(asked, StringComparison.OrdinalIgnoreCase)));

    /// <summary>"SaveMePopup" is asked for as "SaveMePopup", "saveme" or "save-me".</summary>
    public static IEnumerable<string> PlainNames(string screen)
    {
        string bare = screen.EndsWith("Popup", StringComparison.Ordinal) ? screen[..^"Popup".Length]
            : screen.EndsWith("Page", StringComparison.Ordinal) ? screen[..^"Page".Length] : screen;
        return [screen, bare, string.Concat(bare.Select((letter, at) => at > 0 && char.IsUpper(letter) ? $"-{letter}" : $"{letter}"))];
    }

    public static IEnumerable<View> All => typeof(View).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(IViewCatalogue)))
        .SelectMany(type => ((IViewCatalogue)Activator.CreateInstance(type)!).Views)
        .OrderBy(view => view.Name, StringComparer.Ordinal);
}

/// <summary>A table of views. The pilot finds every class that is one.</summary>
public interface IViewCatalogue
{
    IEnumerable<View> Views { get; }
}
