/*
 * Covers how text is broken, shrunk and applied, and how a panel is put together from nine
 * sprites. The wrapping test gives WordWrapper a made-up measure and needs no game; the others
 * show a widget on the bench, change it and step a frame, since the widgets bring themselves up to
 * date as frames run.
 */
namespace Vantor.Game.Tests.Ui;

public sealed class TextAndPanelTests
{
    /// <summary>
    /// A letter is 2 wide and a space 1. At width 10, "aaa " takes 7 and keeps its space; at 6 the
    /// word fits exactly and the space is dropped. A word too long for the width gets a line to
    /// itself uncut, and empty lines vanish.
    /// </summary>
    [Theory]
    [InlineData("aaa aaa", 13, "aaa aaa")]
    [InlineData("aaa aaa", 10, "aaa \naaa")]
    [InlineData("aaa aaa", 6, "aaa\naaa")]
    [InlineData("a aaaaaaaa a", 6, "a \naaaaaaaa \na")]
    [InlineData("aa-aa", 7, "aa-\naa")]
    [InlineData("aa\n\naa aa\n", 5, "aa\naa \naa")]
    public void WordsWrapAtTheirBreaks(string text, float width, string expected) =>
        Assert.Equal(expected, new WordWrapper(sample => sample.Sum(letter => letter == ' ' ? 1 : 2)).FitToWidth(text, width));

    [Fact]
    public void ALabelFollowsItsObjectAndShrinksButNeverGrows() => Stage.Run(game =>
    {
        var label = new UiKit().Label("label", text: "Go", width: 2, align: Align.Right).As(out UITextField field);
        game.Show(label);
        // Taken before the long text, to show that the shrinking does not stick once a short text
        // returns.
        float natural = field.GetCharacterSize();
        Assert.InRange(field.GetTextSize().X, 0.1f, 0.5f);

        field.text = "A text that is far too long for its box";
        label.Transform.Position = new(3, 1, 0);
        game.Step();
        Assert.Equal(2, field.GetTextSize().X, 0.01f);
        // The text is aligned right, so its right edge sits on the object's own position.
        Assert.Equal(3, field.GetRendererBounds().Max.X, 0.01f);

        field.text = "Go";
        game.Step();
        Assert.Equal(natural, field.GetCharacterSize());
    });

    /// <summary>
    /// The minimum of 200 is in pixels and gives a box 2 units wide. With dynamic off, a new text
    /// changes nothing until ApplyParameters, which then resizes the button and its plates.
    /// </summary>
    [Fact]
    public void AStaticTextWaitsToBeAppliedAndThenSizesItsButton() => Stage.Run(game =>
    {
        var button = new UiKit().Button("button", Look.Go, text: "Go").Set<UIButton>(it => it.minSize = new(200, 0));
        var field = button.Child<UITextField>("TextField");
        (field.dynamic, field.scaleToFit, field.resizeButton) = (false, false, true);
        game.Show(button);
        Assert.Equal(2, button.Require<HitBox>().Size.X, 0.001f);

        field.text = "A much longer label";
        game.Step();
        Assert.Equal("Go", field.ShownText);
        field.ApplyParameters();
        Assert.True(button.Require<HitBox>().Size.X > field.GetTextSize().X && field.GetTextSize().X > 2);
        Assert.Equal(button.Require<HitBox>().Size.X, button.Child<UINineSlice>("Pressed").width);
    });

    [Fact]
    public void NinePiecesTileTheBoxAndGoWithTheirPanel() => Stage.Run(game =>
    {
        game.Show();
        int objectsBefore = World.ObjectCount;
        // The sprites live in an object of their own, named after the panel, and not below it.
        // They must therefore follow its position and be removed with it.
        var panel = new UiKit().Plate("panel", Surface.Flat, Vector2.One).Clone();
        var slices = panel.Require<UINineSlice>();
        (slices.width, slices.height, slices.pivot) = (3, 0.5f, new(0, 0.25f));
        panel.Transform.Position = new(1, 2, 0);
        game.Step();

        var pieces = World.Require("panel(Clone)_slices").GetAllBelow<SpriteRenderer>().ConvertAll(piece => piece.Bounds);
        Assert.Equal(1.5f, pieces.Sum(piece => piece.Size.X * piece.Size.Y), 0.001f);
        // The pivot is measured in units from the lower left corner: with 0.25 the box reaches
        // from 1.75 to 2.25 around a height of 2. Piece 0 is the lower left one and piece 8 the
        // upper right.
        Assert.Equal(0, Vector3.Distance(new(1, 1.75f, 0), pieces[0].Min) + Vector3.Distance(new(4, 2.25f, 0), pieces[8].Max), 0.001f);
        Assert.Equal(0.12f, pieces[0].Size.X, 0.001f);

        panel.DestroyNow();
        Assert.Equal(objectsBefore, World.ObjectCount);
    });
}
