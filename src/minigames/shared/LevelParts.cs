namespace Tessary.Caldrin;

/// <summary>Small things that the parts of a mini-game do to the objects around them.</summary>
public static class LevelParts
{
    /// <summary>How close counts as there, in world units.</summary>
    public const float Arrival = 0.1f;

    private const string Heroine = "Jane";

    /// <summary>Plays an animation on the skeleton on or under the node, if there is one.</summary>
    public static void Animate(this Node node, string animation, bool loop = false) =>
        node.GetInChildren<ISkeletal>()?.Play(animation, loop);

    /// <summary>
    /// Gives the heroine the skin that the player has chosen; anybody else stays as they are. What a scene has already put on
    /// her, a hat or a prop in her hand, she keeps: the scene may dress her before she first wakes.
    /// </summary>
    /// <param name="node">The figure's node.</param>
    /// <param name="ruledOut">Skins that the scene cannot show her in: she keeps the one she was built in.</param>
    public static void WearChosenSkin(this Node node, IReadOnlyCollection<string>? ruledOut = null)
    {
        if (node.GetInChildren<ISkeletal>() is not { Skeleton: { } skeleton } figure || !figure.IsHeroine())
            return;
        if (ViewModelManager.Instance?.GetViewModel<SkinViewModel>() is not { SkinName: { Length: > 0 } skin } skins)
            return;
        if ((ruledOut?.Contains(skin) ?? false) || skins.RuledOutInLevel.Contains(skin))
            return;
        skeleton.SetSkin(skin);
    }

    public static bool IsHeroine(this ISkeletal figure) =>
        figure.Data?.Name.StartsWith(Heroine, StringComparison.Ordinal) ?? false;

    /// <summary>The first child is the mark that draws the eye to a thing: an arrow on a pin, a target over an enemy.</summary>
    public static void ShowFirstChild(this Node node, bool isShown)
    {
        if (node.Children.Count > 0)
            node.Children[0].SetActive(isShown);
    }

    /// <summary>Switches all the node's own colliders, since a character may have a solid one and a trigger.</summary>
    public static void EnableColliders(this Node node, bool isEnabled) =>
        node.GetAll<Collider>().ForEach(collider => collider.Enabled = isEnabled);

    public static void LetFall(this Node node) => node.GetOrAdd<RigidBody>();

    public static void PlayAt(this ParticleEffect effect, Node place)
    {
        effect.Node.Position = place.Position;
        effect.Play();
    }

    /// <summary>Moves the local position a frame's way, in the plane. Returns true, and stays, once it has arrived.</summary>
    public static bool SlideTowards(this Node node, Vector2 localTarget, float speed)
    {
        if (Vector2.Distance(node.LocalPosition2D, localTarget) <= Arrival)
            return true;
        node.LocalPosition = Maths.StepTowards(node.LocalPosition2D, localTarget, speed * Time.Delta).WithZ(0);
        return false;
    }

    /// <summary>Like <see cref="SlideTowards"/>, for a point of the world.</summary>
    public static bool FlyTowards(this Node node, Vector2 target, float speed)
    {
        if (Vector2.Distance(node.Position2D, target) <= Arrival)
            return true;
        node.Position = Maths.StepTowards(node.Position2D, target, speed * Time.Delta).WithZ(0);
        return false;
    }

    /// <summary>Moves a frame's way sideways. Returns true, and stays, once the target is within reach in x.</summary>
    public static bool WalkTowards(this Node node, Node target, float speed, float reach)
    {
        if (MathF.Abs(target.Position.X - node.Position.X) <= reach)
            return true;
        node.Position = node.Position with { X = Maths.StepTowards(node.Position.X, target.Position.X, speed * Time.Delta) };
        return false;
    }

    /// <summary>The name of the first thing that is seen from the node in a direction.</summary>
    public static string? NameSeen(this Node eye, Vector2 direction) => Physics.Cast(eye.Position2D, direction)?.Node.Name;
}
