/*
 * Checks the comparison functions against a table of results and their agreement with
 * KPICompleteFunction, whose values are turned into TestFunction by a plain cast of the number.
 */
using Tessary.Data;
using Tessary.DataBinding;

namespace Caldrin.Foundation.Tests;

public sealed class TestFunctionTests
{
    [Fact]
    public void Each_function_compares_as_its_name_says()
    {
        // Against 2, the values 1, 2 and 3 in turn.
        var expected = new Dictionary<TestFunction, string>
        {
            [TestFunction.Never] = "---",
            [TestFunction.Less] = "x--",
            [TestFunction.LessEqual] = "xx-",
            [TestFunction.Greater] = "--x",
            [TestFunction.GreaterEqual] = "-xx",
            [TestFunction.Equal] = "-x-",
            [TestFunction.NotEqual] = "x-x",
            [TestFunction.Always] = "xxx",
            [(TestFunction)99] = "---",
        };
        // Each value is the left operand, so Less marks only 1. The undefined number 99 passes
        // nothing.
        Assert.All(expected, pair => Assert.Equal(
            pair.Value, string.Concat(new[] { 1.0, 2, 3 }.Select(value => pair.Key.Passes(value, 2) ? 'x' : '-'))));
    }

    [Fact]
    public void A_missions_goal_is_read_as_the_function_of_the_same_number()
    {
        // A number unknown to TestFunction would print as digits and fail here. The equal lengths
        // then rule out extra functions without a matching goal.
        Assert.All(Enum.GetValues<KPICompleteFunction>(), goal => Assert.Equal(goal.ToString(), ((TestFunction)goal).ToString()));
        Assert.Equal(Enum.GetValues<TestFunction>().Length, Enum.GetValues<KPICompleteFunction>().Length);
    }
}
