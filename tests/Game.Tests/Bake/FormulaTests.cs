/*
 * Checks Formula.Evaluate with n fixed at 5, once for the values of formulas and once for texts
 * that must end in a FormatException.
 */
using Beaconshore.Bake.Tables;

namespace Beaconshore.Tests.Bake;

public sealed class FormulaTests
{
    /// <summary>
    /// Powers group from the right and bind tighter than the minus sign, so -n^2 is -(5^2) = -25;
    /// round(2.5) must give 3.
    /// </summary>
    [Theory]
    [InlineData("1 + 2 * n", 11)]
    [InlineData("20-n-3", 12)]
    [InlineData("n/2", 2.5)]
    [InlineData("(n+7)%5*2", 4)]
    [InlineData("-n^2", -25)]
    [InlineData("2^3^2", 512)]
    [InlineData("2^-1", 0.5)]
    [InlineData("n>=5?n==4?1:2:3", 2)]
    [InlineData("n<5?1:n!=5?2:3", 3)]
    [InlineData("round(n/2)+floor(1.9)+ceil(0.1)", 5)]
    [InlineData("max(1,min(n,3,4))", 3)]
    [InlineData("nice(1250)+nice(0)", 1300)]
    [InlineData("nice(0.01234)", 0.012)]
    public void Evaluates(string formula, double expected) =>
        Assert.Equal(expected, Formula.Evaluate(formula, n: 5), 9);

    [Theory]
    [InlineData("")]
    [InlineData("2n")]
    [InlineData("(n")]
    [InlineData("n?1")]
    [InlineData("1.2.3")]
    [InlineData("sqrt(n)")]
    [InlineData("round(1,2)")]
    [InlineData("1/(n-5)")]
    public void Refuses(string formula) => Assert.Throws<FormatException>(() => Formula.Evaluate(formula, n: 5));
}
