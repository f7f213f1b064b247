using System.Text.RegularExpressions;

namespace Vantor.Content;

/// <summary>The screens take their lettering and their colours from the kit by name, never by a number of their own.</summary>
public sealed partial class LooksTests
{
    [Fact]
    public void NoScreenSetsAFontSizeOrAColourOfItsOwn()
    {
        string screens = Path.Combine(LookUp.Sources, "Vantor.Scenes/ui");
        string kit = Path.Combine(screens, "kit") + Path.DirectorySeparatorChar;
        List<string> problems = [.. Directory.EnumerateFiles(screens, "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.StartsWith(kit, StringComparison.Ordinal))
            .SelectMany(file => OwnLooks(File.ReadAllText(file)).Select(found => $"{Path.GetRelativePath(LookUp.Sources, file)}:{found}"))];

        Assert.True(problems.Count == 0, "Name a text style or a colour of the kit instead:\n" + string.Join('\n', problems));
    }

    [Theory]
    [InlineData("ui.Label(\"tfName\", TextStyle.Caption, new(0, 1), width: 2, size: 15)", true)]
    [InlineData("ui.Paragraph(\"text\", new(6.5f, 0.7f), key: Key(\"a\"), color: Palette.Mist, size: 19)", true)]
    [InlineData("ui.Label(\"tfName\", TextStyle.Caption with { Size = 15 })", true)]
    [InlineData(".Tint(\"\", (0, Palette.Danger), (0.25f, Color.Hex(\"#FFB0A0\")))", true)]
    [InlineData("static readonly string[] Slices = [\"#FF4D4D\", \"#2E9BFF\"];", true)]
    [InlineData("ui.Label(\"tfName\", TextStyle.CaptionTiny, new(0, 1), width: 2)", false)]
    [InlineData("ui.Icon(\"coin\", \"coin\", size: 0.36f)", false)]
    [InlineData("ui.Button(\"Ok\", Look.Go, new(0, -1), onRelease, size: new(2.8f, 0.82f))", false)]
    [InlineData("ui.Plate(\"bg\", Surface.Flat, size, tint: Palette.Ice)", false)]
    public void TheLooksCheckTellsANamedLookFromAnInlineOne(string code, bool inline) =>
        Assert.Equal(inline, OwnLooks(code).Any());

    /// <summary>Where a piece of screen code sets a font size or a colour itself, by line and what was found.</summary>
    static IEnumerable<string> OwnLooks(string code) =>
        new[] { InlineFontSize(), InlineColour() }
            .SelectMany(pattern => pattern.Matches(code))
            .Select(match => $"{code[..match.Index].Count(c => c == '\n') + 1}: {match.Value.Split('\n')[^1].Trim()}");

    // A whole-number size inside a call that makes text (allowing three levels of brackets within it), or a style resized here.
    [GeneratedRegex(@"ui\.(?:Label|Paragraph|Title)\((?:[^()]|\((?:[^()]|\((?:[^()]|\([^()]*\))*\))*\))*?\bsize: \d+(?![\d.f])|TextStyle\.\w+ with \{|new TextStyle\(")]
    private static partial Regex InlineFontSize();

    [GeneratedRegex(@"""#[0-9A-Fa-f]{3,8}""|Color\.Hex\(|new Color\(")]
    private static partial Regex InlineColour();
}
