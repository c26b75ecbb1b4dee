/*
 * Checks that a curve sorts its keys, interpolates between neighbours and holds its end values.
 */
using Nuvaro.Engine.Animation;

namespace Nuvaro.Engine.Tests.Animation;

public class CurveTests
{
    /// <summary>
    /// The keys are out of order on purpose; at 0.75, halfway from 1.2 to 1, the value is 1.1.
    /// </summary>
    static readonly Curve Pop = new((1, 1), (0, 0), (0.5f, 1.2f));

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(0.25f, 0.6f)]
    [InlineData(0.5f, 1.2f)]
    [InlineData(0.75f, 1.1f)]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    public void A_curve_runs_through_its_keys_in_time_order_and_holds_outside_them(float time, float value) =>
        Assert.Equal(value, Pop[time], 5);

    [Fact]
    public void Each_segment_follows_the_curves_ease()
    {
        var eased = new Curve((0, 0), (1, 10)) { Ease = Ease.InQuad };

        // InQuad squares the halfway point: 0.25 of 10 is 2.5.
        Assert.Equal(2.5f, eased[0.5f], 5);
    }
}
