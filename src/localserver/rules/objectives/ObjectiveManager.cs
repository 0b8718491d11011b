/*
 * Holds the live objectives and passes posted events to them; Deliver then notifies those that
 * have reached a level, and removes and completes those that are met.
 */
using Tessary.Data;

namespace Tessary.LocalServer;

/// <summary>Hands the player's actions to the objectives, and retires those that are met.</summary>
public sealed class ObjectiveManager
{
    private readonly List<IObjective> objectiveList = [];

    public event Action? ObjectiveStateChanged;

    /// <summary>
    /// One that is already met when added stays in the list until the next event, of whatever type,
    /// is delivered.
    /// </summary>
    public void AddObjective(IObjective mission) => objectiveList.Add(mission);

    public bool RemoveObjective(IObjective mission) => objectiveList.Remove(mission);

    public IObjective? FindWithTag(object tag) => objectiveList.Find(objective => ReferenceEquals(objective.Tag, tag));

    public void Reset() => objectiveList.Clear();

    public void PostEvent(KPIType type, int value)
    {
        if (type != KPIType.None)
            Deliver(objective => objective.ReceiveEvent(type, value));
    }

    public void PostEvent(KPIType type, double value) => Deliver(objective => objective.ReceiveEvent(type, value));

    private void Deliver(Action<IObjective> receive)
    {
        // ReceiveEvent must not add or remove objectives, since ForEach throws when its list
        // changes.
        objectiveList.ForEach(receive);
        var completed = objectiveList.FindAll(objective => objective.Completed);
        // Both lists are fixed before the callbacks run, so an objective found in both gets
        // OnCurrentComplete first and then OnComplete.
        var advanced = objectiveList.OfType<ILevelObjective>().Where(objective => objective.CurrentLevelCompleted).ToList();
        advanced.ForEach(objective => objective.OnCurrentComplete());
        if (completed.Count == 0)
            return;

        // They leave first, because completing may post further events.
        objectiveList.RemoveAll(completed.Contains);
        completed.ForEach(objective => objective.OnComplete());
        ObjectiveStateChanged?.Invoke();
    }
}
