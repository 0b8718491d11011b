namespace Caldrin.Engine;

/// <summary>Keeps a node on during its spans and off outside them. When the timeline stops, the node stays as it is.</summary>
public sealed class ActivationTrack : Track
{
    public ActivationTrack(Node node) => Binding = node;

    public ActivationTrack During(float start, float duration)
    {
        Add(new CallClip(static () => { }), start, duration);
        return this;
    }

    public override Mixer CreateMixer() => new Switch();

    private sealed class Switch : Mixer
    {
        public override void OnFrame(object? binding, ReadOnlySpan<MixerInput> inputs)
        {
            var isOn = false;
            foreach (var input in inputs)
                isOn |= input.Weight > 0;
            (binding as Node)?.SetActive(isOn);
        }
    }
}
