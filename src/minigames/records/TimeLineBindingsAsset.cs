namespace Tessary.Caldrin;

/// <summary>Notes for scene authors on what each timeline binds to. Nothing reads them while the game runs.</summary>
public sealed class TimeLineBindingsAsset
{
    public List<TimeLineBindingsConfig> timeLineBindingsConfigs = [];
}

/// <summary>The bindings of one timeline.</summary>
public sealed class TimeLineBindingsConfig
{
    public string name = "";
    public TimeLineBindingObjConfig[] TimeLineBindingObjConfigs = [];
}

/// <summary>A track or clip, and the kind of object that it binds to.</summary>
public sealed class TimeLineBindingObjConfig
{
    public string playableName = "";
    public string playableType = "";
}
