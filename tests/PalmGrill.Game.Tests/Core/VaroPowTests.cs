/*
 * Pins VaroPow.Pow to exact doubles: a table covers signs, fractions, zero, NaN and overflow, and
 * a second test fixes the order of its multiplications.
 */
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Tests.Core;

public class VaroPowTests
{
    [Theory]
    [InlineData(2d, 10, 1024d)]
    [InlineData(10d, 1, 10d)]
    [InlineData(10d, 15, 1e15)]
    [InlineData(-2d, 3, -8d)]
    [InlineData(-2d, 4, 16d)]
    [InlineData(0.5d, 3, 0.125d)]
    [InlineData(0d, 5, 0d)]
    [InlineData(1.15d, 0, 1d)]
    [InlineData(0d, 0, 1d)]
    [InlineData(7d, -1, 1d)]
    [InlineData(7d, int.MinValue, 1d)]
    [InlineData(double.NaN, 0, 1d)]
    [InlineData(10d, 400, double.PositiveInfinity)]
    public void Whole_powers_with_one_for_no_positive_exponent(double num, int exp, double expected)
    {
        // No tolerance is given. An exponent of 0 or less yields 1 whatever the base, even NaN.
        Assert.Equal(expected, VaroPow.Pow(num, exp));
    }

    [Fact]
    public void The_result_is_the_one_of_repeated_squaring()
    {
        // exp 13 = 1101b: result takes x, x^4 and x^8, the squares built one from another.
        const double x = 1.07;
        var x2 = x * x;
        var x4 = x2 * x2;
        var x8 = x4 * x4;
        // Grouped as (x · x^4) · x^8, lowest bit first; another grouping could round differently
        // and fail.
        Assert.Equal(x * x4 * x8, VaroPow.Pow(x, 13));

        const double y = 1.15;
        var y2 = y * y;
        Assert.Equal(y * y2, VaroPow.Pow(y, 3));
    }
}
