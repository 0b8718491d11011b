namespace Tessary.Caldrin;

/// <summary>A part of a mini-game that can be told from outside that the game is over, as when it is skipped.</summary>
public interface IMiniGame
{
    bool GameEnd { get; set; }
}

/// <summary>Marks a mini-game of running water, which is not shown through the shared mini-game camera.</summary>
public interface IWaterSpawner;
