/*
 * Carries the values of one label between ScoreAddController, which fills, times and reuses it,
 * and the widgets bound to it. The timer is a plain field, so counting it down each frame raises
 * no change notification.
 */
using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>One score label.</summary>
public sealed class ScoreAddItem(float duration) : BindableObject
{
    /// <summary>Seconds left.</summary>
    public float timer = duration;

    public int Score { get; set => SetProperty(ref field, value); }

    public string ScoreExtra { get; set => SetProperty(ref field, value); } = "";

    public bool EnableIcon { get; set => SetProperty(ref field, value); }

    public string IconName { get; set => SetProperty(ref field, value); } = "";

    /// <summary>The label's lower left corner on the screen.</summary>
    public Vector2 ItemOffsetMin { get; set => SetProperty(ref field, value); }

    public Vector2 ItemOffsetMax { get; set => SetProperty(ref field, value); }
}
