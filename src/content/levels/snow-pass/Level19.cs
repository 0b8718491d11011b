namespace Caldrin.Content;

/// <summary>The climb to the top of the pass: a wall of ice, a boulder from the ogre and a pit full of spikes.</summary>
public sealed class Level19() : Level(19)
{
    private const float Top = SnowPass.CliffTop;

    public override Act[] Maps() => [IceWall(), Boulder(), Spikes()];

    private static Act IceWall()
    {
        const float Wall = 1.6f;
        const float Foot = Wall - 0.9f;
        const float Saddle = 3.9f;
        // Where her axe bites into the ice above her head, at each swing a step higher up the wall.
        const float AxeHeight = 4.2f, Step = 1.8f;
        const float SkidsTo = 0.4f, Overshoot = 1.4f;
        var set = new Set(SnowPass.Road);
        set.Scenery(SnowPass.Pine, -3.6f, scale: 1.1f);
        set.Scenery(SnowPass.Pine, 5, Top, scale: 0.55f);
        set.Prop(SnowPass.Cliff, Wall);
        // Wholly out of sight on the widest screen until the video sends it in.
        var mammoth = set.Prop("mammoth", -13.5f, order: Depth.People - 1);
        var tom = set.Actor(Cast.Tom, -12.9f);
        var jane = set.Jane(-9.1f);
        var axe = set.Spare("ice-axe", scale: 0.8f);
        var skis = set.Spare("skis", scale: 0.9f);
        var wornSkis = set.Spare("skis-worn", order: Depth.People - 1);

        return set.Pick(
            scene: film => film
                .Together(
                    f => f.Run(jane, to: Foot).Climb(jane, Foot, 2, then: Moves.Climb),
                    f => f.Walk(tom, to: -3.6f, speed: 5))
                .Face(jane, Face.Nervous).Sound(Sounds.Squeak).Move(jane, Foot, 0, seconds: 0.7f, Ease.InQuad).Face(jane, null)
                // She skids back only a little way from the wall, so that her ponytail stays clear of Tom.
                .Skid(jane, SkidsTo, seconds: 0.3f).Play(tom, Moves.Look).Say(jane, "Level19.Slippery", Moves.Think),
            right: film => film
                // The axe leans out towards the wall in her hand, so that its head swings past her face, not across it.
                .Give(jane, axe, angle: -40).Run(jane, to: Foot - 0.3f)
                .Meanwhile(f => f.Run(tom, to: Foot - 3, then: Moves.Look))
                .Then(f => Strike(f, AxeHeight)).Then(f => Strike(f, AxeHeight + Step))
                .Together(
                    // Jane cheers from the top and Tom from the foot of the wall, the way up open for him now.
                    f => f.Jump(jane, 3.0f, Top, height: 1).TurnLeft(jane).Play(jane, Moves.Cheer),
                    f => f.Wait(0.3f).Run(tom, to: Foot - 2.2f).Play(tom, Moves.Cheer))
                .Play(tom, Moves.Cheer, seconds: 0.4f),
            wrong: film => film
                .Give(jane, skis).Hide(skis).Meanwhile(f => f.Appear(wornSkis, -1)).Ride(wornSkis, jane)
                .Play(jane, Moves.Crouch).Face(jane, Face.Sly)
                // Tom ducks as she takes her run at the wall, and she skis up it over his head.
                .Play(tom, Moves.Crouch)
                .Move(jane, -0.6f, 0, seconds: 0.3f).Sound(Sounds.Slide).Move(jane, Wall, 0.6f, seconds: 0.3f, Ease.InQuad)
                // She overshoots the top and hangs a moment in the air, high enough that her head, turned out over the road,
                // stays clear of Tom's as he stands up to look; the bump comes when she skis back down into him.
                .Together(f => f.Turn(jane, 90, seconds: 0.12f), f => f.Move(jane, Wall, Top + Overshoot, seconds: 0.7f, Ease.OutQuad))
                .Face(jane, null).Play(jane, Moves.Scared).Sound(Sounds.Question).Wait(0.5f).Play(tom, Moves.Scared)
                .Sound(Sounds.Fall).Move(jane, Wall, 0.6f, seconds: 0.45f, Ease.InQuad)
                .Together(f => f.Turn(jane, -90, seconds: 0.12f), f => f.Move(jane, -2.4f, 0, seconds: 0.3f, Ease.Linear))
                .Sound(Sounds.Bonk).Effect(Effects.Stars, tom)
                .Together(
                    f => f.Move(jane, -10, 0, seconds: 0.5f, Ease.Linear).Sound(Sounds.Crash).Effect(SnowPass.Powder, -5.4f, 1),
                    f => f.Fall(tom, -1.6f, height: 4, seconds: 0.9f)),
            video: film => film
                .Sound(Sounds.Honk, pitch: 0.6f).TurnLeft(jane).TurnLeft(tom).Play(jane, Moves.Scared).Play(tom, Moves.Scared)
                .Repeat(2, f => f.Sound(Sounds.Stomp).Quake())
                .Together(
                    f => f.Move(mammoth, -2.4f, 0, seconds: 0.9f, Ease.OutQuad),
                    f => f.Wait(0.2f).Jump(tom, -3.6f, Saddle, height: 2.5f).TurnRight(tom).Play(tom, Moves.Sit),
                    f => f.Wait(0.3f).Jump(jane, -0.8f, Saddle, height: 2.5f).TurnRight(jane).Play(jane, Moves.Sit))
                .Ride(tom, mammoth).Ride(jane, mammoth).Face(jane, Face.Laughing).Face(tom, Face.Laughing)
                .Sound(Sounds.Honk, pitch: 0.7f).Effect(Effects.Notes, 1.4f, 5).Squash(mammoth, 0.15f, seconds: 0.6f)
                .Sound(Sounds.Boing)
                .Together(f => f.Throw(mammoth, 5, Top, height: 3, seconds: 1, spin: 0), f => f.Pan(4.6f, 4.2f))
                .Sound(Sounds.Stomp).Effect(SnowPass.Powder, 5, Top).Effect(Effects.Confetti, 0.4f, Top + 1).Effect(Effects.Confetti, 9, Top + 1).Quake()
                .Sound(Sounds.Cheer).Wait(1));

        // The sparks fly where the axe strikes the wall, beside her and not over her face.
        Film Strike(Film film, float height) => film
            .Play(jane, Moves.Swing, seconds: 0.4f).Sound(Sounds.Clang).Effect(Effects.Sparkles, Wall, height)
            .Play(jane, Moves.Climb).MoveBy(jane, 0.15f, Step, seconds: 0.3f);
    }

    private static Act Boulder()
    {
        const float Ledge = SnowPass.OverhangTop * 0.8f;
        const float TomX = 0.4f;

        // The puzzle's roof, grown for the level's larger people, and about as high as it then stands over Tom's head. It
        // stands a little to his right, so that he sits under its higher side, as he stands in the puzzle.
        const float RoofScale = 1.2f, RoofTop = 4.2f, RoofShift = 1.1f;
        var set = new Set(SnowPass.Road);
        // The cliff comes in from the left with the ogre on its tip, as in the puzzle that follows; a pine stands on the open
        // snow to the right, where the pennants' pole would stand through the roof's foot.
        set.Scenery(SnowPass.Pine, 5.5f, scale: 0.9f);
        set.Scenery(SnowPass.Overhang, -2.5f, 0, scale: 0.8f, flipped: true);
        // The boulder waits beyond the left side of even the widest view, up on the cliff, so that it is never seen before
        // the ogre rolls it on.
        const float BoulderFrom = -8.8f, BoulderStops = -0.9f;
        var ogre = set.Actor(Cast.Ogre, BoulderFrom - 3.2f, Ledge, Moves.Push, scale: 0.65f);
        var boulder = set.Prop("art/puzzles/roof/boulder", BoulderFrom, Ledge + 1);
        var tom = set.Actor(Cast.Tom, -9.1f);
        var jane = set.Jane(-11.5f);
        // The very roof that the player drew stands over him, and the boulder strikes its top.
        var roof = set.Put(new Node("Roof"), TomX + RoofShift, 0).Hidden();

        return set.MiniGame(
            scene: film => film
                // She stops far enough in that her ponytail, flung back in fright, stays inside the picture.
                .Together(f => f.Run(tom, to: TomX), f => f.Run(jane, to: -2.3f)).Ambience(Sounds.Rumble, 2)
                .Together(
                    f => f.Say(tom, "Level19.Rest", Moves.Sit, seconds: 1.6f),
                    // He comes on briskly behind the boulder, so that he is cut by the edge only for a moment, and stops it
                    // on the ledge's end rather than half over the drop, where it would seem to hang in the air.
                    f => f.Move(boulder, BoulderStops, Ledge + 1, seconds: 1.3f),
                    f => f.Turn(boulder, -360, seconds: 1.3f),
                    f => f.Move(ogre, BoulderStops - 2, Ledge, seconds: 1.3f))
                .Face(ogre, Face.Gloating).Face(tom, Face.Content).Say(jane, "Level19.LookOut", Moves.Scared, seconds: 1.4f),
            won: film => film
                .Call(() => Keepsake.DressDrawing(roof, largest: new(5.3f, 4.8f), RoofScale, Depth.Props, RoofPuzzle.Frame, stands: true))
                .Show(roof, seconds: 0).Move(boulder, TomX, RoofTop + 1, seconds: 0.35f, Ease.InQuad)
                .Sound(Sounds.Boing).Meanwhile(f => f.Shake(roof, 10)).Face(ogre, null).Play(ogre, Moves.Look)
                .Throw(boulder, -2.4f, Ledge + 4.6f, height: 2.5f).Sound(Sounds.Bonk)
                // Dazed, not flattened: flat, he would reach past the edge of the ledge and of the picture. The boulder
                // bounces off his head and comes to rest on the ledge's end where he had stopped it, and he stays up there in
                // sight, seeing stars, while Tom below wonders what the noise was.
                .Together(
                    f => f.Face(ogre, Face.Dizzy).Play(ogre, Moves.Dizzy, seconds: 0.6f),
                    f => f.Throw(boulder, BoulderStops, Ledge + 1, height: 1.5f, seconds: 0.6f, spin: -200).Sound(Sounds.Thump)
                        .Squash(boulder, 0.1f, seconds: 0.2f))
                .Play(jane, Moves.Laugh).Face(tom, Face.Puzzled).Say(tom, "Level19.Hear", seconds: 1.5f));
    }

    private static Act Spikes()
    {
        // The pit lies far enough along that Jane, leaping back off it, lands with both boots on the snow short of its lip
        // and still a step from Tom, who waits well inside the picture.
        const float Pit = 1.5f, JaneSafe = -1.3f, TomWaits = -3.7f;

        // How far below the road the pit's floor lies: no deeper than the road's own snow, whose edge runs on below it.
        const float PitFloor = -1.2f;
        var set = new Set(SnowPass.Road);
        set.Scenery(SnowPass.Pine, -4.8f, scale: 0.9f);
        set.Scenery(SnowPass.Rocks, -1.8f, scale: 0.8f);
        set.Scenery(SnowPass.Pine, 3.9f, scale: 1.15f);
        set.Scenery(SnowPass.Pit, Pit, 0);
        var cover = set.Scenery(SnowPass.PitCover, Pit, 0);
        var block = set.Spare("art/puzzles/pins/stone-block", order: Depth.Props);
        // As wide as the pit and as deep, so that it fills it to the brim of the road.
        block.LocalScale = new(1.58f, 0.92f, 1);
        var table = set.Prop("art/furniture/nightstand-1", 4.1f, scale: 0.9f);
        var tom = set.Actor(Cast.Tom, -12.9f);
        var jane = set.Jane(-9.1f);

        return set.MiniGame(
            scene: film => film
                .Together(f => f.Run(jane, to: 0.3f), f => f.Run(tom, to: TomWaits)).Effect(Effects.Sparkles, table)
                .Say(tom, "Level19.Table", Moves.Point, seconds: 1.4f)
                // The cover gives way under her, and she leaps back to Tom onto firm snow rather than stand over the spikes.
                .Sound(Sounds.Creak).Shake(cover, 1).Effect(SnowPass.Powder, cover).Pop(cover).Play(tom, Moves.Scared)
                .Jump(jane, JaneSafe, height: 0.8f, seconds: 0.45f)
                .Play(jane, Moves.Surprised).Say(jane, "Level19.Trap", Moves.Worry, seconds: 1.6f),
            won: film => film
                .Drop(block, Pit, PitFloor).Sound(Sounds.Stomp).Play(tom, Moves.Look)
                .Walk(jane, to: -0.2f).Skid(jane, 3.4f).Lift(jane, table).Face(jane, Face.Laughing)
                // The confetti bursts over the table she holds up, not out of her face.
                .Effect(Effects.Confetti, 3.4f, 7.2f).Celebrate(tom));
    }
}
