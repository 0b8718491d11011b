using System.Globalization;

namespace Caldrin.Content;

/// <summary>Writes a counting balance into the label on its node, whole and with its digits grouped.</summary>
public sealed class CounterText : Component, ICustomChangeable
{
    /// <summary>A balance that has never changed counts from -1, which stands for nothing.</summary>
    public float ChangeableValue
    {
        get;
        set
        {
            field = value;
            Node.Require<Label>().Text = MathF.Max(value, 0).ToString("N0", CultureInfo.InvariantCulture);
        }
    }
}
