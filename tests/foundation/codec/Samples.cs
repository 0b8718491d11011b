// In the game's namespace, since only its types can be built by name.
namespace Tessary.Tests;

/// <summary>A small message with a value of each sort and a nested message.</summary>
public sealed class Crate : Message
{
    [InOrder]
    public string Name { get; set => Assign(ref field, value); } = "";

    [InOrder]
    public int Count { get; set => Assign(ref field, value); }

    [InOrder]
    public DayOfWeek Day { get; set => Assign(ref field, value); }

    [InOrder]
    public bool IsNew { get; set => Assign(ref field, value); }

    [InOrder]
    public Lid Lid { get; } = new();
}

public sealed class Lid : Message
{
    [InOrder]
    public byte Hinges { get; set => Assign(ref field, value); }
}

/// <summary>A message whose second property was not marked, so that its order on the wire is unknown.</summary>
public sealed class Loose : Message
{
    [InOrder]
    public int First { get; set => Assign(ref field, value); }

    public int Second { get; set => Assign(ref field, value); }
}

/// <summary>A record that travels as an object, and has an order.</summary>
public sealed record Parcel(int Weight, string Label) : IComparable<Parcel>
{
    public int CompareTo(Parcel? other) => Weight.CompareTo(other?.Weight);
}
