// In the game's namespace, since only its types can be built by name.
namespace Tessary.Tests;

/// <summary>A small message with a value of each sort and a nested message.</summary>
public sealed class Crate : Message
{
    public string Name { get; set => Assign(ref field, value); } = "";

    public int Count { get; set => Assign(ref field, value); }

    public DayOfWeek Day { get; set => Assign(ref field, value); }

    public bool IsNew { get; set => Assign(ref field, value); }

    public Lid Lid { get; } = new();
}

public sealed class Lid : Message
{
    public byte Hinges { get; set => Assign(ref field, value); }
}

/// <summary>A record that travels as an object, and has an order.</summary>
public sealed record Parcel(int Weight, string Label) : IComparable<Parcel>
{
    public int CompareTo(Parcel? other) => Weight.CompareTo(other?.Weight);
}
