using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>
/// In the cell: a nail carves a mould in the soap, the candle melts the spoon, and the two together cast a key.
/// </summary>
public sealed class CombinePuzzle : Puzzle
{
    private const int TipId = 1;
    private const float UpperShelf = 4.9f;
    private const float LowerShelf = 1.7f;
    private const float HintSeconds = 1.8f;

    /// <summary>
    /// The barred window stands to one side, below the back button, and clear of the level's title and progress over the
    /// middle of the wall.
    /// </summary>
    private const float WindowX = -3.2f, WindowY = 7;

    private enum Item
    {
        Soap,
        Spoon,
        Nail,
        Candle,
        Mould,
        Tin,
        Key,
    }

    protected override Node Build()
    {
        var items = Enum.GetValues<Item>();
        var hint = DraggingHand(1, PlaceOf(Item.Soap), new(-1, -3.4f));
        var root = new Node("Root").With(
            Thing("cell/wall", order: Depth.Sky).Spreading(),

            // Apart from the wall, whose mirrored sides would show a second bench or window on a wider screen.
            Thing("cell/furniture", order: Depth.Sky + 1),
            Thing("cell/window", WindowX, WindowY, Depth.Sky + 1),
            new Node("Shadows").With([.. items.Where(IsProduct).Select(Shadow)]),
            new Node("Shelf").With([.. items.Select(Cell)]).As(out var shelf),
            new Node("Made").Sounding(Sounds.Treasure).Hidden().As(out var made),
            Widgets([.. items.Select(Label), hint]).Named("TextRoot"));

        var game = root.Add(new MakeCtr
        {
            minRangePos = new(-4.4f, -5.3f),
            maxRangePos = new(4.4f, -1.6f),
            makeCellRoot = shelf,
            endGetID = (int)Item.Key,

            // The last step comes first, so that the tip moves on to it as soon as it can be taken.
            mekeSets =
            [
                Recipe(Item.Key, Item.Mould, Item.Tin),
                Recipe(Item.Mould, Item.Soap, Item.Nail),
                Recipe(Item.Tin, Item.Spoon, Item.Candle),
            ],
            idAndSprites = [.. items.Select(item => new MakeCtr.IdAndSprite((int)item, SpriteOf(PictureOf(item))))],
            trueObj = made,
            compoundEff = root.Effect(Effects.Stars),
            newPlayObj = hint,
            newPlayTime = HintSeconds,
        });
        game.Tried.Wire(isMade => SoundScene.Play(isMade ? Sounds.Magic : Sounds.Knock));
        game.Tried.Wire(isMade =>
        {
            if (isMade)
                MoveTipOn(game);
        });
        return root.WithTip(TipId);
    }

    /// <summary>The tip names the first recipe that can be followed, so those that have been go to the end of the list.</summary>
    private static void MoveTipOn(MakeCtr game)
    {
        game.mekeSets = [.. game.mekeSets.OrderBy(recipe => game.makeCellRoot.Children[recipe.getID].IsActive)];
        foreach (var picture in game.makeCellRoot.GetAllInChildren<SpriteRenderer>())
            picture.Color = Color.White;
    }

    private static MakeCtr.MakeSet Recipe(Item product, Item one, Item other) => new((int)product, (int)one, (int)other);

    private static bool IsProduct(Item item) => item >= Item.Mould;

    private static string PictureOf(Item item) => $"cell/{item.ToString().ToLowerInvariant()}";

    private static Vector2 PlaceOf(Item item) =>
        IsProduct(item) ? new((item - Item.Tin) * 2.6f, LowerShelf) : new(((int)item - 1.5f) * 2.4f, UpperShelf);

    private static Node OnShelf(Item item, int order) => Thing(PictureOf(item), PlaceOf(item).X, PlaceOf(item).Y, order);

    private static Node Shadow(Item item) => OnShelf(item, Depth.Scenery).Named("Shadow").Tinted(Color.Black.WithAlpha(0.25f));

    private static Node Cell(Item item)
    {
        var shake = new AnimationClip().Angle("", [(0, 0), (0.08f, 14), (0.2f, -12), (0.32f, 8), (0.44f, 0)]);
        var graph = new AnimatorGraph().State("Still").State("Shake", shake)
            .Transition("Still", "Shake", When.Triggered(MakeCtr.ShakeTrigger))
            .Transition("Shake", "Still");
        var cell = OnShelf(item, Depth.Props)
            .With(
                new MakeCell { id = (int)item },
                new BoxCollider { Size = new(2.1f), IsTrigger = true },
                new Animator { Graph = graph });
        return IsProduct(item) ? cell.Hidden() : cell;
    }

    /// <summary>
    /// The things are drawn to be known at a glance, so a shelf's place says nothing in words; it is kept, empty, for the
    /// controller, which shows a product's place with the product.
    /// </summary>
    private static Node Label(Item item)
    {
        var label = Ui.Box(item.ToString(), 0, 0);
        return IsProduct(item) ? label.Hidden() : label;
    }
}
