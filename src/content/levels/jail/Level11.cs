namespace Caldrin.Content;

/// <summary>
/// Locked up for the ogre's thefts, Jane and Tom lull the jailer to sleep, cast a key and take back their stool.
/// </summary>
public sealed class Level11() : Level(11)
{
    private const float BarsX = 1;
    private const float BarsHeight = 6.2f;
    private const float StoolX = 3.7f;

    /// <summary>
    /// Where the jailer stands on guard: beside his stool, not in it, and a step back from the bars. The stool stands far
    /// enough in that his back, as he sits asleep on it, keeps clear of the picture's side on a narrow window too.
    /// </summary>
    private const float Post = 3;
    private const float Seat = 1;

    /// <summary>
    /// Where Tom waits in the cell, far enough in that his arms, flung up in surprise or cheering, stay inside the picture.
    /// </summary>
    private const float TomX = -3.8f;

    /// <summary>
    /// Where Jane waits in the cell, a step from Tom, so that her ponytail keeps clear of his head, and a step back from the
    /// bars, so that what she holds out stays on her side of them and clear of the jailer.
    /// </summary>
    private const float JaneX = -0.7f;

    // One round of the jailer's drowsing: nodding off, the snore, the start awake.
    private const float NodOffSeconds = 1.3f + 1 + 0.9f;

    public override Act[] Maps() => [WatchfulJailer(), HomeMadeKey()];

    public override Act Opening()
    {
        var (set, bars, _) = Cell(barsY: BarsHeight);
        // Jane follows Tom in a step behind, and the jailer marches in behind them both.
        var tom = set.Actor(Cast.Tom, 8.8f);
        var jane = set.Jane(12.2f);
        var jailer = set.Actor(Cast.Jailer, 14.4f);

        return set.Story(film => film
            .Caption("Level11.Arrested")
            .Face(tom, Face.Worried).Face(jane, Face.Stern)
            .Together(
                f => f.Walk(tom, to: TomX, speed: 4.6f, then: Moves.Sad).TurnRight(tom),
                // A little nearer the bars than in the cell's scenes, where she holds things out to the jailer, so that her
                // ponytail keeps off Tom's head as she turns round to face the jailer.
                f => f.Walk(jane, to: JaneX + 0.45f, speed: 4.6f).TurnRight(jane),
                f => f.Walk(jailer, to: Post, move: Moves.March, then: Moves.Guard))
            .Face(jane, null).Say(jane, "Level11.NotUs", Moves.Angry)
            .Move(bars, BarsX, 0, seconds: 0.25f, Ease.InQuad).Sound(Sounds.Clang).Effect(Effects.Dust, BarsX, 0)
            .Play(jane, Moves.Surprised, seconds: 0).Face(tom, null).Play(tom, Moves.Scared).Quake()
            .Say(jailer, "Level11.AllSay", Moves.Laugh)
            .Caption("Level11.NoStay", seconds: 2.2f).Play(tom, Moves.Cry).Play(jane, Moves.Think, seconds: 2.2f));
    }

    private static ParticleStyle RisingNotes => Effects.Notes with { Direction = (80, 100) };

    private static Act WatchfulJailer()
    {
        var (set, bars, _) = Cell();
        var jailer = set.Actor(Cast.Jailer, Post, move: Moves.Guard, facesLeft: true);
        var tom = set.Actor(Cast.Tom, TomX);
        var jane = set.Jane(JaneX);
        var musicBox = set.Spare("music-box", scale: 0.75f);
        var coffee = set.Spare("strong-coffee", scale: 0.7f);
        var padlocks = Enumerable.Range(0, 4).Select(_ => set.Spare("padlock", scale: 0.8f)).ToArray();

        return set.Pick(
            scene: film => film
                // At his post and the two of them facing him, however the scene was left before, and the music box put away.
                .Hide(musicBox).Move(jailer, Post, 0, seconds: 0).TurnLeft(jailer).Face(jailer, null).TurnRight(jane).Face(jane, null).TurnRight(tom)
                .Say(jailer, "Level11.Watching", seconds: 1.7f)
                // He nods off and starts awake, and again while Jane thinks it over and after, so that the player sees how
                // sleepy he is.
                .Then(NodOff).Play(tom, Moves.Think)
                // Her line lasts as long as his round of drowsing beside it, so that it is still up when the cards come.
                .Face(jane, Face.Sly)
                .Together(f => f.Say(jane, "Level11.Sleepy", Moves.Think, seconds: 0.3f + NodOffSeconds), f => f.Wait(0.3f).Then(NodOff)),
            right: film => film
                // The tune rises straight up between the bars, clear of both their faces.
                .Face(jane, Face.Content).Give(jane, musicBox, grip: 0.5f)
                .Sound(Sounds.Magic).Effect(RisingNotes, BarsX, 3).Wait(0.5f)
                .Face(jailer, Face.Content).Play(jailer, Moves.Dance).Effect(RisingNotes, BarsX, 3).Wait(1)
                .Face(jailer, Face.Asleep).Play(jailer, Moves.Sit).Throw(jailer, StoolX, Seat, 0.6f, seconds: 0.35f, spin: 0)
                // Tom nods off too, his head drooping away from Jane, and starts awake under her stare. He has stepped up to
                // listen, so that his drooping head stays inside the picture.
                .Sound(Sounds.Snore).Walk(tom, to: TomX + 0.35f, speed: 2).TurnLeft(tom).Play(tom, Moves.Doze).Squash(jailer, 0.1f, seconds: 0.8f)
                .Face(jane, Face.Stern).TurnLeft(jane).Wait(0.4f).Sound(Sounds.Surprise).TurnRight(tom).Play(tom, Moves.Surprised),
            wrong: film => film
                .Face(jane, null).Give(jane, coffee).Play(jane, Moves.Give, seconds: 0.2f)
                .Play(jailer, Moves.Hold).Throw(coffee, Post - 1.1f, 2.2f, height: 0.6f, seconds: 0.35f, spin: 0)
                .Sound(Sounds.Gulp).Turn(coffee, -70).Pop(coffee)
                .Face(jailer, Face.Surprised).Sound(Sounds.Rise).Effect(Effects.Smoke, StoolX, 4.6f).Shake(jailer, 10, 0.6f)
                .Play(jane, Moves.Worry).Play(tom, Moves.Scared)
                .Then(f => padlocks.Index().Aggregate(f, (g, each) => Fasten(g, each.Item, each.Index)))
                .Face(jailer, Face.Gloating).Play(jailer, Moves.Run).Face(jane, Face.Worried).Play(tom, Moves.Cry)
                .Say(jailer, "Level11.WideAwake", seconds: 1.4f));

        // One round of his drowsing, with its snore and its start; he goes on drowsing while the player chooses.
        Film NodOff(Film film) => film
            .Face(jailer, null).Play(jailer, Moves.NodOff, seconds: 0)
            .Wait(1.3f).Sound(Sounds.Snore).Wait(1).Sound(Sounds.Surprise).Wait(0.9f);

        Film Fasten(Film film, Node padlock, int index) => film
            .Play(jailer, Moves.Run).Move(jailer, BarsX + 2, 0.5f * index, seconds: 0.1f)
            .Move(padlock, BarsX + (index % 2 == 0 ? -0.35f : 0.35f), 0.4f + (1.3f * index), seconds: 0)
            .Sound(Sounds.Clang, pitch: 1 + (0.15f * index))
            .Together(f => f.Show(padlock, 0.2f), f => f.Shake(bars, 1, 0.2f), f => f.Move(jailer, Post, 0, seconds: 0.2f));
    }

    private static Act HomeMadeKey()
    {
        var (set, bars, stool) = Cell();
        var jailer = set.Actor(Cast.Jailer, StoolX, Seat, Moves.Sit, facesLeft: true);
        var tom = set.Actor(Cast.Tom, TomX, move: Moves.Worry);
        var jane = set.Jane(JaneX);
        // The key that they cast in the soap from the melted spoon: tin, like the one the puzzle made.
        var key = set.Spare("tin-key", scale: 0.7f);
        var soap = set.Spare("art/puzzles/cell/soap", scale: 0.65f);
        var spoon = set.Spare("art/puzzles/cell/spoon", scale: 0.65f);
        var candle = set.Spare("art/puzzles/cell/candle", scale: 0.65f);

        return set.MiniGame(
            scene: film => film
                .Face(jailer, Face.Asleep).Sound(Sounds.Snore).Say(tom, "Level11.SitsOnKey", Moves.Point).Play(tom, Moves.Think)
                .Sound(Sounds.Ding).Play(jane, Moves.Idea)
                .Meanwhile(f => f.Appear(soap, -4, -0.6f).Appear(spoon, -2.6f, -0.6f).Appear(candle, -1.2f, -0.6f))
                .Say(jane, "Level11.MakeOne", Moves.Proud),
            won: film => film
                .Hide(soap).Hide(spoon).Hide(candle).Give(jane, key, grip: 0.8f, angle: 90)
                .Play(jane, Moves.Give).Sound(Sounds.Unlock).Hide(key)
                // The bars are hauled up slowly enough to be seen rising into the wall, not found gone.
                .Sound(Sounds.Creak).Move(bars, BarsX, BarsHeight, seconds: 1.1f)
                .Together(
                    f => f.Walk(jane, to: 1, y: -0.3f, move: Moves.Sneak, then: Moves.Pull),
                    f => f.Say(tom, "Level11.OurStool", Moves.Point, seconds: 1.3f))
                // Held up by its seat in both hands, its legs passing down behind her head rather than across it.
                .Sound(Sounds.Whoosh).Order(stool, Depth.People - 1).Lift(jane, stool, sink: 0.85f).Face(jane, Face.Laughing)
                .Sound(Sounds.Snore).Wait(0.5f)
                .Move(jailer, StoolX, 0, seconds: 0.15f, Ease.InQuad).Sound(Sounds.Thump).Effect(Effects.Dust, StoolX, 0)
                .Celebrate(tom));
    }

    private static (Set Set, Node Bars, Node Stool) Cell(float barsY = 0)
    {
        var set = new Set(Jail.Hall);
        // The cell is the shadowed room behind the bars, under its own ceiling beam, and the hall goes on outside them.
        set.Scenery(Jail.CellInside, BarsX, 0.7f);
        set.Scenery(Jail.Bunk, -3.2f, 4.3f);
        set.Scenery(Jail.Cobweb, -5.4f, 12.4f, scale: 1.4f);
        Jail.Lantern(set, 3.8f, 6.4f);
        var stool = set.Prop("jailer-stool", StoolX, 0.1f);
        var bars = set.Prop("cell-bars", BarsX, barsY);
        set.Prop(Jail.Lintel, BarsX, BarsHeight + 0.2f);
        return (set, bars, stool);
    }
}
