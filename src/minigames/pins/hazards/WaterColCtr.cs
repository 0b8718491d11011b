namespace Tessary.Caldrin;

/// <summary>The parent of the drops of lava, which all turn to stone when water reaches one of them.</summary>
public sealed class WaterColCtr : Component
{
    public Sprite? stoneSpr;

    private Node[] waterColCells = [];

    public static WaterColCtr? instance => SceneInstance<WaterColCtr>.Registered;

    /// <summary>For the scene's sounds and effects.</summary>
    public Signal TurnedToStone { get; } = new();

    public void WaterToStone()
    {
        if (waterColCells.Length == 0)
            return;
        foreach (var cell in waterColCells)
        {
            if (cell.Get<WaterColCell>() is null)
            {
                cell.SetActive(false);
                continue;
            }

            cell.Name = "stone";
            cell.Get<SpriteRenderer>()?.Sprite = stoneSpr;
        }

        waterColCells = [];
        TurnedToStone.Raise();
    }

    protected override void OnCreated() => SceneInstance<WaterColCtr>.Register(this);

    protected override void OnStart() => waterColCells = [.. Node.Children];
}
