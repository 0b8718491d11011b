/*
 * Lays out the game's figures for viewing: all at once, rehearsing each move in time, or as pages
 * of frozen frames. Every exhibit starts with Backdrop, which adds the camera, and then places
 * figures by world coordinates. Rehearsal and the pages both take their moves from MoveNames; the
 * pages are only described while Exhibit.All is built, and Page runs when one is opened.
 */
namespace Caldrin.Workbench;

/// <summary>The cast, all together and move by move.</summary>
internal static class CastExhibits
{
    /// <summary>
    /// The spacing in Page is fitted to these two counts: eight rows run from y 7.4 down to -9.19,
    /// six frames from x -4.4 to 4.35.
    /// </summary>
    private const int MovesPerPage = 8;
    private const int FramesPerMove = 6;

    /// <summary>
    /// Takes the names of the fields, not their values, and uses them as keys into
    /// SkeletonData.Moves and MoveSounds, so each name must equal its move's key. A field added to
    /// Moves turns up in the rehearsal and the pages by itself.
    /// </summary>
    private static readonly string[] MoveNames = [.. typeof(Moves).GetFields().Select(field => field.Name)];

    private static readonly Dictionary<string, string> MoveSounds = new()
    {
        [Moves.Worry] = Sounds.Gulp,
        [Moves.Think] = Sounds.Question,
        [Moves.Talk] = Sounds.Talk,
        [Moves.Cheer] = Sounds.Cheer,
        [Moves.Laugh] = Sounds.Laugh,
        [Moves.Angry] = Sounds.Growl,
        [Moves.Scared] = Sounds.Yelp,
        [Moves.Dizzy] = Sounds.Stars,
        [Moves.Sleep] = Sounds.Snore,
        [Moves.Walk] = Sounds.Steps,
        [Moves.Run] = Sounds.Steps,
        [Moves.March] = Sounds.Stomp,
        [Moves.Swim] = Sounds.Splash,
        [Moves.Jump] = Sounds.Jump,
        [Moves.Throw] = Sounds.Whoosh,
        [Moves.Idea] = Sounds.Ding,
        [Moves.Surprised] = Sounds.Surprise,
        [Moves.Roar] = Sounds.Roar,
        [Moves.Hit] = Sounds.Bonk,
        [Moves.Fall] = Sounds.Fall,
        [Moves.Trip] = Sounds.Thump,
    };

    [Exhibit("cast/everybody")]
    private static void Everybody()
    {
        const int Columns = 4;
        Backdrop();
        List<Node> figures =
            [.. Cast.Jane.Skins.Skip(1).Select(JaneIn), .. Cast.People.Select(who => Cast.InWorld(who, scale: 0.6f))];
        figures.Add(Cast.InWorld(Cast.Door, DoorRig.Open, scale: 0.5f));
        // Fills rows of four from the top left: index 5 is column 1 of row 1, at (-1.3, 3.25). The
        // door, added last, takes the last place.
        foreach (var (index, figure) in figures.Index())
            Stage.Add(figure).Position2D = new(-3.9f + (2.6f * (index % Columns)), 6.4f - (3.15f * (index / Columns)));

        static Node JaneIn(Skin skin)
        {
            var jane = Cast.InWorld(Cast.Jane, Moves.Wave, scale: 0.6f);
            // Set while the figure is not yet on the stage; Rehearsal, whose figures are already
            // there, changes the live skeleton with SetSkin.
            jane.Require<SkeletonRenderer>().InitialSkin = skin.Name;
            return jane;
        }
    }

    /// <summary>Jane, Tom and the ogre go through every move together, with its sound, and Jane through her skins.</summary>
    [Exhibit("cast/rehearsal")]
    private static void Rehearsal()
    {
        const float SecondsPerMove = 2;
        Backdrop();
        var caption = Caption(new(0, -6), 80);
        Node[] figures = [Cast.InWorld(Cast.Jane), Cast.InWorld(Cast.Tom, facesLeft: true), Cast.InWorld(Cast.Ogre)];
        Vector2[] places = [new(-2.5f, -4), new(2.5f, -4), new(0, 2)];
        foreach (var (figure, place) in figures.Zip(places))
            Stage.Add(figure).Position2D = place;

        var voice = caption.Node.Add(new AudioSource());
        var turn = 0;
        // turn goes up only in the last line, so caption, move, sound and skin of one beat share
        // its value. Moves and skins wrap separately: with three skins, turn 4 would show the
        // fifth move in the second skin. Whether a move loops is read from Jane's data for all
        // three figures.
        caption.Every(SecondsPerMove, () =>
        {
            caption.Text = MoveNames[turn % MoveNames.Length];
            foreach (var figure in figures)
                figure.Require<SkeletonRenderer>().Play(caption.Text, Cast.Jane.Moves[caption.Text].Loops);

            // A move without a sound of its own leaves room for that of the change of skin.
            voice.Clip = Assets.Load<AudioClip>(MoveSounds.GetValueOrDefault(caption.Text, Sounds.Poof));
            voice.Play();
            figures[0].Require<SkeletonRenderer>().Skeleton!.SetSkin(Cast.Jane.Skins[turn++ % Cast.Jane.Skins.Count].Name);
        });
    }

    /// <summary>Pages on which each row is one move, frozen at even steps.</summary>
    [Exhibit("cast/moves")]
    private static IEnumerable<Exhibit> Strips() => MoveNames.Chunk(MovesPerPage).SelectMany((page, index) => new Exhibit[]
    {
        new($"jane-{index + 1}", () => Page(Cast.Jane, 0.38f, page)),
        new($"ogre-{index + 1}", () => Page(Cast.Ogre, 0.28f, page)),
    });

    private static void Page(SkeletonData who, float scale, string[] moves)
    {
        Backdrop();
        // Stops game time, so each figure keeps the pose that Advance gives it below. Photographer
        // waits on unscaled time and still gets its picture.
        Time.Scale = 0;
        foreach (var (row, name) in moves.Index())
        {
            var (move, y) = (who.Moves[name], 7.4f - (2.37f * row));
            Caption(new(-4.6f, y + 2), 28).Text = name;
            for (var frame = 0; frame < FramesPerMove; frame++)
            {
                var figure = Stage.Add(Cast.InWorld(who, name, scale));
                figure.Position2D = new(-4.4f + (1.75f * frame), y);
                // Samples late in each sixth of the move: one of 1.2 seconds is shown at 0.19,
                // 0.39 and so on to 1.19, just short of its end.
                figure.Require<SkeletonRenderer>().Skeleton!.Advance(move.Duration * (frame + 0.95f) / FramesPerMove);
            }
        }
    }

    private static void Backdrop() => Stage.Add(new Node("Camera", new Camera { Background = Color.Hex(0xbfe6d0) }));

    private static WorldText Caption(Vector2 at, int size) => Stage.Add(new Node("Caption") { Position2D = at })
        .Add(new WorldText { Color = Color.Black, Style = new TextFormat { FontSize = size }, SortingOrder = 1 });
}
