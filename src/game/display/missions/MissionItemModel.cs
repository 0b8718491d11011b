namespace Tessary.Caldrin;

/// <summary>A mission, with the player's progress in it if there is any.</summary>
public sealed class MissionItemModel(MissionItemData data, MissionMessage? message = null) : BindableObject
{
    public MissionItemData NestData => data;

    public MissionMessage? NestMessage => message;

    public MissionState State => message?.State ?? MissionState.Uncompleted;
}

/// <summary>Stands for one step in a list of steps, and has nothing of its own to show.</summary>
public sealed class ProgressItemModel : BindableObject;
