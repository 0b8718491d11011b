namespace ZEL;

/// <summary>A component that is always there to run a routine on.</summary>
public sealed class RoutineHelper : ZELSingleton<RoutineHelper>
{
    public static Wait EndOfFrame => Wait.EndOfFrame;
}
