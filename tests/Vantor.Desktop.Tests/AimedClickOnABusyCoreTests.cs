namespace Vantor.Desktop.Tests;

/// <summary>
/// The way of <see cref="AimedClickTests"/>, walked with the game drawing slowly on one busy core. A class of its own, so that the
/// slow walks, which take twice as long as the fast ones, go side by side with them.
/// </summary>
public sealed class AimedClickOnABusyCoreTests
{
    [ScreenTheory]
    [InlineData(AimedClickTests.Habit.DoubleClick)]
    [InlineData(AimedClickTests.Habit.PressAhead)]
    public void NoClickPressesWhatAChangePutUnderThePointer(AimedClickTests.Habit habit) => AimedClickTests.Walk(habit, onABusyCore: true);
}
