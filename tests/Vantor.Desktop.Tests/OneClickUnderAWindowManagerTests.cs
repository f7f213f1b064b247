namespace Vantor.Desktop.Tests;

/// <summary>
/// The clicks of <see cref="OneClickTests"/> under a window manager that focuses and raises a window on a press and holds the press
/// back from it until that is done. A class of its own, so that it goes side by side with the clicks made with none.
/// </summary>
public sealed class OneClickUnderAWindowManagerTests
{
    [ScreenTheory]
    [InlineData(OneClickTests.Manner.Quick)]
    [InlineData(OneClickTests.Manner.Brief)]
    [InlineData(OneClickTests.Manner.FocusAwayAndBack)]
    [InlineData(OneClickTests.Manner.Unfocused)]
    public void EachClickPressesOnce(OneClickTests.Manner manner) => OneClickTests.Walk(WindowManager.Openbox, manner);
}
