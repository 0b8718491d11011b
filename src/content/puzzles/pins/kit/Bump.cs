namespace Caldrin.Content;

/// <summary>Lets a scene answer with a sound or an effect when something solid runs into its node.</summary>
public sealed class Bump(Action<Node> answer) : Component, ICollisionListener
{
    public void OnCollisionEnter(Collision other) => answer(other.Node);
}
