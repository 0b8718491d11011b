using Tessary.DataBinding;

namespace Caldrin.Testing;

/// <summary>A game with a canvas whose data context is bound to <see cref="Source"/>.</summary>
public abstract class BindingFixture : IDisposable
{
    protected static readonly Vector2 Middle = Screen.Size / 2;

    protected BindingFixture()
    {
        Root = Game.Add(new Canvas()).Node;
        Context = Root.Add(new DataContext { Source = Source });
    }

    protected Harness Game { get; } = new();

    protected Model Source { get; } = new();

    protected Node Root { get; }

    protected DataContext Context { get; }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A view that shows its item's number.</summary>
    protected static Node ItemView(string name = "Item") => new(
        name,
        new UiRect { AnchorMin = Vector2.UnitY, AnchorMax = Vector2.UnitY },
        new DataContext(),
        new Label(),
        new TextBinder { path = nameof(Model.Number) });

    protected static Node[] Nodes(params string[] names) => [.. names.Select(name => new Node(name))];

    protected static string ActiveOf(IEnumerable<Node> nodes) =>
        string.Concat(nodes.Where(node => node.IsActive).Select(node => node.Name));

    protected static Sprite Picture(string name) => Sprite.FromSvg(name, """<svg width="30" height="20"></svg>""");

    /// <summary>Steps, then reads the views in sibling order.</summary>
    protected string Shown(Node container)
    {
        Game.Step(2);
        return string.Join(" ", container.Children.Where(view => view.IsActive).Select(view => view.Require<Label>().Text));
    }

    /// <summary>Puts the components on a new node in the middle of the screen and lets them start.</summary>
    protected Node Put(params ReadOnlySpan<Component> components)
    {
        var node = Root.AddChild(new Node("Widget", components));
        Game.Step();
        return node;
    }

    /// <summary>A scroll view of 400 by 350, at the start of its content. Binders on it start with the next step.</summary>
    protected ScrollView Scroller(Axis axis, float length, params ReadOnlySpan<Component> components)
    {
        UiRect content = axis == Axis.Y
            ? new() { AnchorMin = Vector2.UnitY, AnchorMax = Vector2.One, Pivot = Vector2.UnitY, SizeDelta = new(0, length) }
            : new() { AnchorMin = Vector2.Zero, AnchorMax = Vector2.UnitY, Pivot = Vector2.UnitY, SizeDelta = new(length, 0) };
        var view = new ScrollView
        {
            Content = content,
            Vertical = axis == Axis.Y,
            Horizontal = axis == Axis.X,
            HasInertia = false,
        };
        var viewport = new UiRect { SizeDelta = new(400, 350), Pivot = Vector2.UnitY };
        Root.AddChild(new Node("Scroller", [viewport, new Image(), view, .. components]).With(new Node("Content", content)));
        return view;
    }

    /// <summary>Writes pictures into a folder of the downloaded assets, which makes it an atlas.</summary>
    protected static void WriteAtlas(string key, params string[] spriteNames)
    {
        var folder = Directory.CreateDirectory(Path.Combine(AssetFiles.PatchFolder, key)).FullName;
        foreach (var name in spriteNames)
            File.WriteAllText(
                Path.Combine(folder, $"{name}.svg"),
                """<svg xmlns="http://www.w3.org/2000/svg" width="30" height="20"/>""");
    }
}
