/*
 * Lends out copies of effect templates and takes them back. Each creating method ends in the
 * private Create, which asks fxPool for a free copy, lets the caller's delegate place it and then
 * activates it; RecycleFx closes the circle, for example when a ParticleDestroyer's time is up.
 * Templates enter the pool through RegisterTemplate, or on first use through CreateFxDynamic.
 */
namespace Tessary.Caldrin;

/// <summary>Hands out copies of effect templates. A template that is registered and has no free copy gives null.</summary>
public sealed class ParticlePool : Component
{
    private const int DynamicCapacity = 3;

    public ObjectPool fxPool = null!;
    public bool enableDebug;

    public static ParticlePool? Instance => SceneInstance<ParticlePool>.FindOrLog();

    /// <summary>Makes exactly that many copies, now.</summary>
    public void RegisterTemplate(Template template, int number) =>
        fxPool.RegisterTemplate(template, number, willGrow: false, number);

    public bool CheckHasTemplate(Template template) => fxPool.CheckTemplateInPool(template);

    /// <summary>Gives a template that is new a small pool, which grows on demand.</summary>
    public Node? CreateFxDynamic(Template template, Vector3 position, Quaternion rotation, Node? parent)
    {
        // CreateFx by itself registers nothing, so the pool has to know the template before a copy
        // is asked for. A template registered earlier keeps the settings it got then.
        if (!CheckHasTemplate(template))
            fxPool.RegisterTemplate(template, preloadNumber: 1, willGrow: true, DynamicCapacity);
        return CreateFx(template, position, rotation, parent);
    }

    public Node? CreateFx(Template template, Vector3 position, Quaternion rotation, Node? parent) => Create(template, copy =>
    {
        copy.SetParent(parent);
        (copy.Position, copy.Rotation) = (position, rotation);
    });

    public Node? CreateFxWithoutDynamicGroup(Template template, Vector3 position, Quaternion rotation) =>
        CreateFx(template, position, rotation, parent: null);

    public Node? CreateFx(Node parent, Template template) => Create(template, copy =>
    {
        parent.AddChild(copy);
        (copy.LocalPosition, copy.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
    });

    public Node? CreateFx(Template template) => Create(template, place: null);

    public Node? SkillPreviewCreateFx(Template template, Vector3 position, Quaternion rotation, int layer)
    {
        var copy = CreateFxWithoutDynamicGroup(template, position, rotation);
        copy?.SetLayerOfTree(layer);
        // Create has already activated the copy, so a ParticleDestroyer on it is counting down;
        // Init stops that countdown and starts it again from the full duration.
        copy?.Send<IEffectInitListener, int>(static (listener, _) => listener.Init(), 0);
        return copy;
    }

    public void RecycleFx(Node copy)
    {
        if (enableDebug)
            Log.Info("RecycleFx " + copy.Name);
        fxPool.SetFreeObject(copy);
    }

    protected override void OnCreated() => SceneInstance<ParticlePool>.Register(this);

    private Node? Create(Template template, Action<Node>? place)
    {
        if (enableDebug)
            Log.Info("CreateFx " + template.Name);
        if (fxPool.GetFreeObject(template) is not { } copy)
            return null;
        // Placing comes before activation, so components that react to being shown find the copy
        // at its final position.
        place?.Invoke(copy);
        copy.SetActive(true);
        return copy;
    }
}
