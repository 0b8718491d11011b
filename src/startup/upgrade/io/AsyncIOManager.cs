namespace ZEL.ASyncIO;

/// <summary>Drives <see cref="AsyncIO"/> from the frame loop.</summary>
public class AsyncIOManager : ZELSingleton<AsyncIOManager>, IManager
{
    /// <summary>Does nothing: the IO thread serves until the game ends.</summary>
    public new virtual void Destroy() { }

    /// <summary>Not the creation hook: whoever needs the library calls this, once there is a resource manager.</summary>
    public new virtual void Init() => AsyncIO.Init();

    protected override void OnStart() => AsyncIO.Start();

    protected override void OnFrame() => AsyncIO.Update();
}
