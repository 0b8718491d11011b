/*
 * Turns a page number into a drawn map page whose widgets show live levels. A new DataIndex, or
 * the component being enabled, starts Load, which fetches the page's asset, hands it to the
 * printer, parses the nodes' metadata and rebuilds. The printer's created and destroyed events
 * then attach and detach levels, using the parsed metadata as the link between a widget and its
 * level id.
 */
using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Tessary.Caldrin;

/// <summary>
/// Loads a page of the level map into its printer, and binds each level's widget to that level while it is in view.
/// </summary>
public sealed class LevelCanvasController : Binder
{
    /// <summary>Optional: the source of <see cref="DataIndex"/>.</summary>
    public string dataPath = "";
    public CanvasPrinter canvasPrinter = null!;
    public bool enableDebug;

    /// <summary>
    /// Keyed by the node's raw JSON text, so a widget finds its entry from its own metadata string
    /// without parsing again.
    /// </summary>
    public Dictionary<string, LevelNodeMetaData.Metadata?> MetadataDictionary { get; } = [];

    /// <summary>The page shown, from 0.</summary>
    public int DataIndex
    {
        get;
        set
        {
            // Setting the same page again loads nothing, and a negative index is stored without
            // loading.
            if (SetProperty(ref field, value) && value >= 0)
                StartLoadLevel();
        }
    }

    public void StartLoadLevel()
    {
        // An inactive node skips the load, and OnEnabled later starts it with the index held by
        // then. Index 0 asks for "LevelScan/Level1".
        if (Node is { IsActiveInScene: true })
            StartRoutine(Load($"LevelScan/Level{DataIndex + 1}"));
    }

    protected override void OnEnabled() => StartLoadLevel();

    protected override void CreateBindings()
    {
        // When no binding is made for the index, the metadata is read from whatever page the
        // printer already holds.
        if (BindIfSet(dataPath, nameof(DataIndex)) is null)
            ParseMetadata();
        canvasPrinter.ObjectCreated += OnObjectCreated;
        canvasPrinter.ObjectDestroyed += OnObjectDestroyed;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        canvasPrinter.ObjectCreated -= OnObjectCreated;
        canvasPrinter.ObjectDestroyed -= OnObjectDestroyed;
    }

    /// <summary>A page can be patched, so the type that its JSON names is never followed.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = KeptWhole.ByJson)]
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = KeptWhole.ByJson)]
    private static LevelNodeMetaData.Metadata? Parse(string json)
    {
        try
        {
            return JsonConvert.DeserializeObject<LevelNodeMetaData.Metadata>(json);
        }
        catch (JsonException exception)
        {
            Log.Error($"Cannot read the map's metadata {json}: {exception.Message}");
            // The null is stored under its text, so one unreadable node stays unbound while the
            // rest of the page still loads.
            return null;
        }
    }

    private IEnumerator Load(string name)
    {
        var page = Assets.LoadAsync<CanvasData>($"{name}.asset");
        yield return page;
        // A failed load stops before SetData, so the previous page and its metadata stay in place.
        if (page.Result is null)
        {
            Log.Error($"Instantiate level {name} failed");
            yield break;
        }

        canvasPrinter.SetData(page.Result);
        // Must come before Rebuild, because OnObjectCreated looks widgets up in this dictionary.
        ParseMetadata();
        canvasPrinter.Rebuild();
    }

    private void ParseMetadata()
    {
        MetadataDictionary.Clear();
        var texts = canvasPrinter.data?.nodeList.Select(node => node.metadata) ?? [];
        foreach (var json in texts.Where(text => !string.IsNullOrEmpty(text)).Distinct())
            MetadataDictionary[json] = Parse(json);
    }

    private void OnObjectCreated(ObjectEventArgs widget)
    {
        Trace($"ObjectCreated {widget.node.metadata}");
        // Chapter nodes, unreadable metadata and ids missing from LevelContainer all fall through
        // here, and their widgets get no level.
        if (MetadataDictionary.GetValueOrDefault(widget.node.metadata) is { isChapter: false } metadata
            && GameStateManager.Instance.LevelContainer.TryGetValue(metadata.requireID, out var level))
        {
            widget.instance.Get<IDataContext>()?.Source = level;
        }
    }

    private void OnObjectDestroyed(ObjectEventArgs widget)
    {
        Trace($"ObjectDestroyed {widget.node.metadata}");
        widget.instance.Get<IDataContext>()?.Source = null;
    }

    private void Trace(string message)
    {
        if (enableDebug)
            Log.Debug(message);
    }
}

/// <summary>Says which level a node of the map stands for, when the map is made.</summary>
public sealed class LevelNodeMetaData : Component, INodeMetadata
{
    public int requireID;
    public bool isChapter;

    /// <summary>
    /// The JSON carries a type name, but Parse reads it into the fixed Metadata type.
    /// </summary>
    public string GetJson() => JsonExtension.ToJsonWithTypeName(new Metadata(requireID, isChapter));

    public sealed record Metadata(int requireID, bool isChapter);
}
