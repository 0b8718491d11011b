/*
 * Carries a bound position to the ScrollTweener, and the view's actual position and drag state
 * back to the source. The view's events set RealNormalizedPosition and Drag, whose setters pass
 * through Report, which stores the value and writes it back. CreateBindings subscribes and binds
 * only once both components are found, because the NormalizedPosition setter uses them without a
 * null check.
 */
namespace Tessary.DataBinding;

/// <summary>
/// Glides the scroll view on its node sideways to a bound position, and reports where it is and whether it is dragged.
/// </summary>
public sealed class ScrollTweenExBinder : Binder
{
    public string path = "";
    public string durationPath = "";
    public string realValuePath = "";
    public string dragPath = "";

    private ScrollTweener? target;
    private ScrollView? view;
    private Binding? realValuePathBinding;
    private Binding? dragPathBinding;
    private Vector2 realNormalizedPosition;
    private bool drag;

    /// <summary>Only x counts. A position that comes while the view is hidden is dropped.</summary>
    public Vector2 NormalizedPosition
    {
        set
        {
            // Y comes from the view's current position: with the view at (0, 1), a bound (0.5,
            // 0.3) glides to (0.5, 1).
            if (Node.IsActiveInScene)
                target!.ScrollTo(view!.NormalizedPosition with { X = value.X }, Duration);
        }
    }

    public float Duration { get; set; }

    public Vector2 RealNormalizedPosition
    {
        get => realNormalizedPosition;
        set => Report(ref realNormalizedPosition, value, realValuePathBinding);
    }

    public bool Drag
    {
        get => drag;
        set => Report(ref drag, value, dragPathBinding);
    }

    protected override void CreateBindings()
    {
        if (!Require(nameof(ScrollTweener), out target) || !Require("ScrollRect", out view))
            return;
        view.Scrolled.Add(OnScrolled);
        view.DragBegan.Add(OnDragBegan);
        view.DragEnded.Add(OnDragEnded);
        BindIfSet(path, nameof(NormalizedPosition));
        BindIfSet(durationPath, nameof(Duration));
        realValuePathBinding = BindIfSet(realValuePath, nameof(RealNormalizedPosition));
        dragPathBinding = BindIfSet(dragPath, nameof(Drag));
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        view?.Scrolled.Remove(OnScrolled);
        view?.DragBegan.Remove(OnDragBegan);
        view?.DragEnded.Remove(OnDragEnded);
    }

    private static void Report<T>(ref T stored, T value, Binding? binding) where T : IEquatable<T>
    {
        // The fields start as (0, 0) and false, so a first report of those values is not written
        // back either.
        if (stored.Equals(value))
            return;
        // Stored before the write-back, because the binding reads the value through the property's
        // getter.
        stored = value;
        if (binding is not null)
            WriteBack(binding);
    }

    private void OnScrolled(Vector2 position) => RealNormalizedPosition = position;

    private void OnDragBegan() => Drag = true;

    private void OnDragEnded() => Drag = false;
}
