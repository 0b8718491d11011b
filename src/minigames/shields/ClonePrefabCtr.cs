using System.Collections;

namespace Tessary.Caldrin;

/// <summary>Makes it snow: sets the waiting flakes going, and adds more at random places in a rectangle.</summary>
public sealed class ClonePrefabCtr : Component
{
    public Template clonePrefab = null!;

    /// <summary>The parent of the new flakes.</summary>
    public Node root = null!;

    /// <summary>Seconds between two flakes.</summary>
    public float speed;

    /// <summary>Opposite corners of the rectangle, in the world.</summary>
    public Vector2 minHW, maxHW;

    public int count = 2000;

    /// <summary>Of the flakes already in the scene, each under a node with a disabled <see cref="SnowMove"/>.</summary>
    public Animator[] initSnows = [];

    public IEnumerator OpenSwich()
    {
        foreach (var waiting in initSnows)
        {
            waiting.SetBool("isLoop", true);
            waiting.Node.Parent?.Get<SnowMove>()?.Enabled = true;
        }

        for (var i = 0; i < count; i++)
        {
            yield return Wait.Seconds(speed);
            var flake = clonePrefab.Instantiate(root);
            flake.Position = new Vector3(Chance.Range(minHW.X, maxHW.X), Chance.Range(minHW.Y, maxHW.Y), 0);
            flake.SetActive(true);
        }
    }
}
