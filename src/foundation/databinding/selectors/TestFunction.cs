namespace Tessary.DataBinding;

/// <summary>How a value is compared with another. A mission's goal (<c>KPICompleteFunction</c>) has the same list.</summary>
public enum TestFunction
{
    Never,
    Less,
    LessEqual,
    Greater,
    GreaterEqual,
    Equal,
    NotEqual,
    Always,
}

public static class TestFunctions
{
    /// <summary>Whether the left value passes against the right one; never for a function that is not on the list.</summary>
    public static bool Passes<T>(this TestFunction function, T left, T right) where T : INumber<T> => function switch
    {
        TestFunction.Less => left < right,
        TestFunction.LessEqual => left <= right,
        TestFunction.Greater => left > right,
        TestFunction.GreaterEqual => left >= right,
        TestFunction.Equal => left == right,
        TestFunction.NotEqual => left != right,
        _ => function == TestFunction.Always,
    };
}
