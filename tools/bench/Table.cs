namespace Caldrin.Bench;

/// <summary>Prints each measure beside its aim, and marks the ones that miss it or could not be measured.</summary>
internal static class Table
{
    public static void Heading(string title) => Console.WriteLine($"\n{title,-58}{"measured",12}{"aim",12}");

    /// <param name="value">Null when the scene that it comes from failed.</param>
    public static void Line(string what, double? value, string unit, double? aim = null, bool moreIsBetter = false)
    {
        if (value is not { } measured)
        {
            Console.WriteLine($"  {what,-56}{"failed",9} {"",-5}{aim,9:F2}  FAILED");
            return;
        }

        var misses = moreIsBetter ? measured < aim : measured > aim;
        Console.WriteLine($"  {what,-56}{measured,9:F2} {unit,-5}{aim,9:F2}{(misses ? "  MISS" : "")}");
    }

    /// <summary>A line of information, with no aim.</summary>
    public static void Note(string what, string value) => Console.WriteLine($"  {what,-56}{value,20}");

    public static void Frames(string what, FrameCosts? costs, double aim, double? nearlyWorstAim = null)
    {
        Line($"{what}: median frame", costs?.Median, "ms", aim);
        Line($"{what}: 99th percentile", costs?.NearlyWorst, "ms", nearlyWorstAim);
    }
}
