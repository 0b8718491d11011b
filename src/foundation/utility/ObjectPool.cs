namespace Tessary.Caldrin;

/// <summary>Keeps inactive copies of templates, to be handed out and taken back in place of being built and destroyed.</summary>
public sealed class ObjectPool : Component
{
    /// <summary>Registered when the pool is created.</summary>
    public List<TemplateConfig> templateConfigList = [];

    /// <summary>Holds a container for each template's free copies; by default the pool's own node.</summary>
    public Node? freeNode;

    private readonly Queue<Node> releaseQueue = [];
    private readonly Dictionary<Node, TemplateConfig> instanceDictionary = [];
    private readonly Dictionary<Template, TemplateConfig> templateDictionary = [];

    /// <exception cref="ArgumentException">The template is registered already.</exception>
    public void RegisterTemplate(Template template, int preloadNumber, bool willGrow, int capacity) =>
        Register(new TemplateConfig
        {
            template = template,
            preloadNumber = preloadNumber,
            willGrow = willGrow,
            poolCapacity = capacity,
        });

    public bool CheckTemplateInPool(Template template) => templateDictionary.ContainsKey(template);

    /// <summary>
    /// A pooled copy comes inactive, as a root of the scene; null when there is none and the pool may not grow. A template
    /// that is not pooled gives a new copy.
    /// </summary>
    public Node? GetFreeObject(Template template) =>
        templateDictionary.GetValueOrDefault(template) is { poolCapacity: not 0 } config
            ? config.GetPooledObject()
            : template.Instantiate();

    /// <summary>Takes a copy back. What the pool has no place for is destroyed.</summary>
    public void SetFreeObject(Node copy)
    {
        if (instanceDictionary.TryGetValue(copy, out var config))
            config.SetPooledObject(copy);
        else
            copy.Destroy();
    }

    /// <summary>Forgets a template and destroys its free copies, one in each frame.</summary>
    public void ReleaseInstance(Template template)
    {
        if (templateDictionary.Remove(template, out var config))
            config.ReleaseAllInstance();
    }

    protected override void OnCreated() => templateConfigList.ForEach(Register);

    protected override void OnFrame()
    {
        if (releaseQueue.TryDequeue(out var copy))
            Discard(copy);
    }

    private void Register(TemplateConfig config)
    {
        templateDictionary.Add(config.template, config);
        config.SetUp(this, (freeNode ?? Node).AddChild(new Node(config.template.Name)));
    }

    private void Discard(Node copy)
    {
        instanceDictionary.Remove(copy);
        copy.Destroy();
    }

    /// <summary>One template's settings and its free copies.</summary>
    public sealed class TemplateConfig
    {
        public required Template template;
        public int preloadNumber = 20;

        /// <summary>Whether a copy is made when none is free.</summary>
        public bool willGrow;

        /// <summary>The most free copies that are kept. With 0 the template is not pooled at all.</summary>
        public int poolCapacity;

        private readonly Queue<Node> freeQueue = [];
        private ObjectPool owner = null!;
        private Node parentNode = null!;

        public void AddInstance()
        {
            var copy = template.Build();
            owner.instanceDictionary.Add(copy, this);
            SetPooledObject(copy);
        }

        public Node? GetPooledObject()
        {
            if (freeQueue.Count == 0 && willGrow)
                AddInstance();
            if (freeQueue.TryDequeue(out var copy))
                copy.SetParent(null, keepWorldPlacement: false);
            return copy;
        }

        public void SetPooledObject(Node copy)
        {
            if (freeQueue.Contains(copy))
                return;
            if (freeQueue.Count >= poolCapacity || copy.IsDestroyed)
            {
                owner.Discard(copy);
                return;
            }

            copy.SetActive(false);
            parentNode.AddChild(copy).Position = Vector3.Zero;
            freeQueue.Enqueue(copy);
        }

        public void ReleaseAllInstance()
        {
            while (freeQueue.TryDequeue(out var copy))
                owner.releaseQueue.Enqueue(copy);
        }

        internal void SetUp(ObjectPool pool, Node container)
        {
            (owner, parentNode) = (pool, container);
            for (var i = 0; i < preloadNumber; i++)
                AddInstance();
        }
    }
}
