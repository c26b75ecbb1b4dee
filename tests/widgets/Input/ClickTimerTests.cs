/*
 * Tests how ClickTimer sorts tap times into single, double and ignored taps.
 */
using Nuvaro.Widgets.Input;

namespace Nuvaro.Widgets.Tests.Input;

public class ClickTimerTests
{
    /// <summary>
    /// The window is 1.5 long and runs from the single: 4.5 is too late for the one at 3, 4.49 is
    /// not. A double opens no window, so 5.9 is a new single.
    /// </summary>
    [Theory]
    [InlineData("0.5 1.0 1.5 2.5", "Single Double Ignored Single")]
    [InlineData("0.1 0.2", "Single Double")]
    [InlineData("3 4.5 6", "Single Single Single")]
    [InlineData("3 4.49 5.9 6", "Single Double Single Double")]
    public void Taps_are_single_then_one_double_inside_the_window_of_the_single(string times, string kinds)
    {
        var timer = new ClickTimer();
        var got = times.Split(' ').Select(t => timer.Classify(double.Parse(t, System.Globalization.CultureInfo.InvariantCulture)).ToString());
        Assert.Equal(kinds, string.Join(' ', got));
    }
}
