namespace ZEL;

/// <summary>Marks a component that drives one of the library's services.</summary>
public interface IManager;

/// <summary>The rank of a manager among the others.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ManagerAttribute(int priority) : Attribute
{
    public int Priority => priority;
}
