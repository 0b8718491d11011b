/*
 * Takes in player events, folds those of its own type into the progress stored in message, and
 * tells whether the target is met. ObjectiveManager drives it: ReceiveEvent first, then Completed,
 * and OnComplete once the target is met. Progress and state live in the record rather than here,
 * and nothing here saves it.
 */
using Tessary.Data;
using Tessary.DataBinding;

namespace Tessary.LocalServer;

/// <summary>
/// An objective that keeps one value up to date in its record, and is met when that value compares with a target as asked.
/// </summary>
public sealed class Mission : IObjective
{
    private static readonly EngineLogger Logger = new(typeof(Mission));

    private readonly IMissionMessage message;
    private readonly KPIType type;
    private readonly KPIValueOperation valueOperation;
    private readonly KPICompleteFunction completeFunction;
    private readonly int targetValue;
    private readonly double targetValueDouble;

    /// <summary>
    /// Passes 0.0 as the double target and then sets the whole one; Completed takes a nonzero
    /// targetValue as the sign to compare whole numbers.
    /// </summary>
    public Mission(IMissionMessage message, KPIType type, KPIValueOperation operation, KPICompleteFunction function, int target)
        : this(message, type, operation, function, 0.0) => targetValue = target;

    public Mission(
        IMissionMessage message,
        KPIType type,
        KPIValueOperation operation,
        KPICompleteFunction function,
        double target) =>
        (this.message, this.type, valueOperation, completeFunction, targetValueDouble) =
            (message, type, operation, function, target);

    public event Action<int>? MissionCompleted;

    /// <summary>
    /// The record itself is the tag, and the manager compares by reference, so a lookup needs this
    /// same instance.
    /// </summary>
    public object Tag => message;

    public int MissionID { get => message.MissionID; set => message.MissionID = value; }

    public MissionState State { get => message.State; set => message.State = value; }

    public int CurrentValue { get => message.CurrentValue; set => message.CurrentValue = value; }

    public double CurrentDoubleValue { get => message.CurrentDoubleValue; set => message.CurrentDoubleValue = value; }

    public bool Completed => targetValue != 0 ? Meets(CurrentValue, targetValue) : Meets(CurrentDoubleValue, targetValueDouble);

    public void ReceiveEvent(KPIType type, int value)
    {
        if (type == this.type)
            CurrentValue = Combine(CurrentValue, value, targetValue);
    }

    public void ReceiveEvent(KPIType type, double value)
    {
        if (type == this.type)
            CurrentDoubleValue = Combine(CurrentDoubleValue, value, targetValueDouble);
    }

    public void OnComplete()
    {
        // An unexpected state is only logged, and completion goes ahead. State is set before the
        // event is raised, so that handlers already see the mission as Completed.
        if (State != MissionState.Uncompleted)
            Logger.Warn("Invalid mission state {0}", State);
        State = MissionState.Completed;
        MissionCompleted?.Invoke(MissionID);
        Logger.Info("Mission {0} completed", MissionID);
    }

    /// <summary>
    /// With current 3, value 2 and target 5, Add gives 5, Overwrite 2 and OverTop 3. EqualOverwrite
    /// ignores the 2 and takes only a value of exactly 5; an unlisted operation changes nothing.
    /// </summary>
    private T Combine<T>(T current, T value, T target) where T : INumber<T> => valueOperation switch
    {
        KPIValueOperation.Add => current + value,
        KPIValueOperation.Overwrite => value,
        KPIValueOperation.OverTop => T.Max(current, value),
        KPIValueOperation.EqualOverwrite when value == target => value,
        _ => current,
    };

    private bool Meets(double current, double target)
    {
        if (!Enum.IsDefined(completeFunction))
            Logger.Error("Unsupported function {0}", completeFunction);
        // The goal's list is the selectors' list, number for number.
        return ((TestFunction)completeFunction).Passes(current, target);
    }
}
