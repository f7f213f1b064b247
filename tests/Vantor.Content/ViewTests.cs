using System.Reflection;

namespace Vantor.Content;

/// <summary>
/// Every page and popup can be photographed by asking for it by name (<c>./pilot.sh shots DIR --only options</c>): some view
/// of the pilot says that it shows it, and what a view says it shows is a screen.
/// </summary>
public sealed class ViewTests
{
    static readonly string[] Screens = [.. typeof(ScreenNames).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(field => field.IsLiteral && (field.Name.EndsWith("Page", StringComparison.Ordinal) || field.Name.EndsWith("Popup", StringComparison.Ordinal)))
        .Select(field => (string)field.GetRawConstantValue()!)];

    [Fact]
    public void EveryScreenHasAViewThatShowsIt()
    {
        Assert.Contains(ScreenNames.OptionsPopup, Screens);
        List<View> views = [.. View.All];

        string[] unshown = [.. Screens.Where(screen => !views.Any(view => view.Shows.Contains(screen)))];
        Assert.True(unshown.Length == 0,
            $"No view of the pilot shows {string.Join(", ", unshown)}: add one under tools/Vantor.Pilot/Views, or name it in the Shows of the view that reaches it.");

        string[] strays = [.. views.SelectMany(view => view.Shows.Where(screen => !Screens.Contains(screen)).Select(screen => $"{view.Name} shows \"{screen}\""))];
        Assert.True(strays.Length == 0, $"{string.Join("; ", strays)}, which is no page or popup of ScreenNames.");
    }

    [Theory]
    [InlineData("options", "popups/options")]
    [InlineData("save-me", "popups/run")]
    [InlineData("pause", "popups/run")]
    [InlineData("InAppPage", "pages/boosters")]
    [InlineData("pages/hud", "pages/hud")]
    public void AScreenIsAskedForByItsPlainName(string asked, string view) =>
        Assert.Contains(view, View.All.Where(each => each.IsAskedFor(asked)).Select(each => each.Name));
}
