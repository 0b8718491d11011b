namespace Tessary.Caldrin;

/// <summary>A mark that scene authors can put on a node that a timeline works with.</summary>
public sealed class TimeLineHelper : Component;
