using Tessary.DataBinding;

namespace Tessary.Utility;

/// <summary>The latest gestures of the <see cref="TouchInput"/> on its node, as a text to bind to.</summary>
public sealed class TouchInputDebug : BindableComponent
{
    /// <summary>How many earlier gestures stand before the latest.</summary>
    public int maxInstructionNumber = 8;

    private readonly Queue<string> instructionList = [];

    public string Instructions { get; private set => SetProperty(ref field, value); } = "";

    protected override void OnStart()
    {
        var touchInput = Node.Require<TouchInput>();
        touchInput.OnSwipe += direction => AddInstruction($"{direction}");
        touchInput.OnSingleTap += () => AddInstruction("SingleTap");
        touchInput.OnDoubleTap += () => AddInstruction("DoubleTap");
        BindingManager.Instance.AddSource(this, nameof(TouchInputDebug));
    }

    protected override void OnDestroyed() => BindingManager.Instance.RemoveSource(this);

    private void AddInstruction(string line)
    {
        if (instructionList.Count > maxInstructionNumber)
            instructionList.Dequeue();
        instructionList.Enqueue(line);
        Log.Info(line);
        Instructions = string.Join(", ", instructionList);
    }
}
