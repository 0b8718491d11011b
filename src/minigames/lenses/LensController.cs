using System.Collections;

namespace Tessary.Caldrin;

/// <summary>
/// What the lens games share. Their things show only through a lens's sprite mask; one that is close to the lens when the player
/// lets go is found, and is then marked where it lies or flies to a slot. Finding them all wins, and nothing loses.
/// </summary>
public abstract class LensController : MiniGameController
{
    /// <summary>The hidden things, each with a sprite renderer, in the order in which they are searched.</summary>
    public Node[] lookTrans = [];

    /// <summary>The slots that found things fly to.</summary>
    public Node[] tarTrans = [];

    /// <summary>A hidden marker for each slot.</summary>
    public Node[] trueObjs = [];

    /// <summary>Half the side of the square around a lens in which it catches things.</summary>
    public float range;

    public Template? findFx;
    public bool isFly = true;

    /// <summary>Seconds between the find effect and the flight, in which the pointer is ignored.</summary>
    public float delayFlyTime = 0.5f;
    public float flyDuration;
    public Curve curve = Curve.Linear(0, 0, 1, 1);

    /// <summary>Counts the finds.</summary>
    public WorldText? tipText;

    /// <summary>Marks a thing that is still hidden, until the lens is next let go.</summary>
    public Node? tipObj;

    /// <summary>The lens was carried somewhere and let go there on nothing hidden: where it lies.</summary>
    public Signal<Vector2> FoundNothing { get; } = new();

    /// <summary>A press on a lens that stays on what it found: that lens, which takes no other lens's place in the press.</summary>
    public Signal<Node> Settled { get; } = new();

    /// <summary>A lens let go this close to where it was taken was only touched, not carried off to look.</summary>
    private const float CarriedOff = 0.5f;

    /// <summary>How long the lens must be held still, within a slack in world units, to count what shows in it.</summary>
    private const float RestSeconds = 0.3f;
    private const float RestSlack = 0.08f;

    private readonly Queue<Flight> flights = [];
    private Vector2 restPlace;
    private float restSeconds;
    private Vector2 offsetPos;
    private Vector2 takenFrom;
    private bool isDragging;
    private int waitingFinds;
    private int findIndex;
    private float flyTimer;

    /// <summary>The lens that is being dragged, or was last.</summary>
    protected Node? Lens { get; private set; }

    /// <summary>Includes those that have yet to land, so that each find has a slot of its own.</summary>
    protected int FoundCount { get; private set; }

    protected virtual int Total => lookTrans.Length;

    private bool lockInput => waitingFinds > 0;

    public bool IsRangeIn(Node item) => Lens is not null && Covers(Lens, item);

    /// <summary>Finds the first hidden thing under the lens, for the next free slot.</summary>
    public virtual void GetFindTrans()
    {
        if (Uncover() is { } item)
            Collect(item, FoundCount, isFly);
    }

    public virtual void SendResult() => SendResult(isWin: true);

    /// <summary>
    /// A lens that was let go out of reach and came to rest elsewhere counts what it shows there, as if it had been let go
    /// there: what shows in a lens is found, without another touch.
    /// </summary>
    public void LookWhereItRests()
    {
        if (!GameEnd && !lockInput && !isDragging)
            OnRelease();
    }

    protected static bool IsHidden(Node item) =>
        item.Require<SpriteRenderer>().MaskInteraction == MaskInteraction.VisibleInsideMask;

    protected static void Reveal(Node item) => item.Require<SpriteRenderer>().MaskInteraction = MaskInteraction.None;

    protected override void OnEnabled() => ShowCount();

    protected override void OnFrame()
    {
        if (GameEnd || lockInput)
            return;
        if (MiniGamePointer.Pressed)
            Grab(MiniGamePointer.InWorld(Node));
        if (!isDragging || Lens is null)
            return;
        if (Input.Held && MiniGamePointer.InWorld(Node) - offsetPos is var place && MayGoTo(place))
            Lens.Position = place.WithZ(0);
        if (Input.Released)
            Drop();
        else if (Input.Held && HasRestedOnAThing())
            FindWhileHeld(Lens);
    }

    /// <summary>
    /// Counts what shows in a lens held still over it. A lens that may go on looking stays in the hand and goes on following
    /// the finger, as from a fresh start there; one that stays on its find is let go.
    /// </summary>
    private void FindWhileHeld(Node lens)
    {
        OnRelease();
        tipObj?.SetActive(false);
        isDragging = KeepsLooking(lens);
        (takenFrom, restSeconds) = (lens.Position2D, 0);
    }

    /// <summary>Whether a lens that has just found something may be carried on to look for more.</summary>
    protected virtual bool KeepsLooking(Node lens) => true;

    /// <summary>Lets go of the lens, and counts what shows in it.</summary>
    private void Drop()
    {
        isDragging = false;
        var found = FoundCount;
        OnRelease();
        tipObj?.SetActive(false);
        if (FoundCount == found && Lens is { } lens && Vector2.Distance(lens.Position2D, takenFrom) > CarriedOff)
            FoundNothing.Raise(lens.Position2D);
    }

    /// <summary>
    /// A lens held still over a hidden thing for a moment has found it, as if it had been let go there: the player who sees the
    /// thing in the glass need not lift the finger to have it counted.
    /// </summary>
    private bool HasRestedOnAThing()
    {
        if (Vector2.Distance(Lens!.Position2D, restPlace) > RestSlack)
            (restPlace, restSeconds) = (Lens.Position2D, 0);
        else
            restSeconds += Time.Delta;
        return restSeconds >= RestSeconds && Array.Exists(lookTrans, item => IsHidden(item) && IsRangeIn(item));
    }

    protected override void OnPhysicsStep()
    {
        if (GameEnd || !flights.TryPeek(out var flight))
            return;
        var target = tarTrans[flight.Slot].Position;
        flyTimer += Time.Delta;
        if (flyTimer <= flyDuration)
        {
            flight.Item.Position = Maths.Lerp(flight.Start, target, curve.Evaluate(flyTimer / flyDuration));
            return;
        }

        flights.Dequeue();
        flyTimer = 0;
        OnLanding(flight.Item, tarTrans[flight.Slot]);
        flight.Item.Position = target;
        Count(flight.Slot);
    }

    /// <summary>The lens that a press at that point takes; null keeps the last.</summary>
    protected abstract Node? LensFor(Vector2 touch);

    /// <summary>A lens that has found its thing and lies under the touch, which the press leaves where it is.</summary>
    protected virtual Node? SettledLensAt(Vector2 touch) => null;

    protected virtual bool MayGoTo(Vector2 place) => true;

    protected virtual void OnRelease() => GetFindTrans();

    protected virtual void OnLanding(Node item, Node slot) { }

    protected virtual void OnAllFound() => SendResult();

    protected bool Covers(Node lens, Node item) =>
        Vector2.Abs(lens.Position2D - item.Position2D) is var gap && gap.X < range && gap.Y < range;

    /// <summary>Makes the first hidden thing under the lens visible everywhere, and returns it.</summary>
    protected Node? Uncover()
    {
        var item = Array.Find(lookTrans, item => IsHidden(item) && IsRangeIn(item));
        if (item is not null)
            Reveal(item);
        return item;
    }

    protected void Collect(Node item, int slot, bool flies)
    {
        FoundCount++;
        PlayFindEffect(item);
        if (flies)
        {
            StartRoutine(DoFindOutItemEffect(item, slot));
            return;
        }

        trueObjs[slot].Position = item.Position;
        Count(slot);
    }

    private void Grab(Vector2 touch)
    {
        if (SettledLensAt(touch) is { } settled)
        {
            isDragging = false;
            Settled.Raise(settled);
            return;
        }

        Lens = LensFor(touch) ?? Lens;
        isDragging = Lens is not null;
        offsetPos = touch - (Lens?.Position2D ?? touch);
        takenFrom = Lens?.Position2D ?? touch;
    }

    private void PlayFindEffect(Node item)
    {
        if (findFx?.Instantiate(Node) is not { } effect)
            return;
        effect.SetLayerOfTree(Node.Layer);
        effect.GetInChildren<ParticleEffect>()?.Play();
        effect.Position = item.Position;
    }

    /// <summary>Gives the effect its time. A thing that is found during another's flight waits for its turn.</summary>
    private IEnumerator DoFindOutItemEffect(Node item, int slot)
    {
        if (findFx is not null)
        {
            waitingFinds++;
            yield return Wait.Seconds(delayFlyTime);
            waitingFinds--;
        }

        flights.Enqueue(new Flight(item, slot, item.Position));
    }

    private void Count(int slot)
    {
        trueObjs[slot].SetActive(true);
        findIndex++;
        ShowCount();
        if (findIndex == Total)
            OnAllFound();
    }

    private void ShowCount() => tipText?.Text = $"{findIndex}/{Total}";

    private readonly record struct Flight(Node Item, int Slot, Vector3 Start);
}
