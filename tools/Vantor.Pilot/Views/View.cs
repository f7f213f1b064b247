namespace Vantor.Pilot;

/// <summary>A script that brings a freshly launched game to something worth looking at.</summary>
/// <param name="Name">Such as "popups/pause". It names the picture, which is taken when the script ends.</param>
/// <param name="Script">May call <see cref="GameDriver.Shoot"/> instead, for several pictures on one tour.</param>
/// <param name="IsOnEmptyStage">Whether the script brings its own scene, as a sample does.</param>
public sealed record View(string Name, Action<GameDriver> Script, bool IsOnEmptyStage = false)
{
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
