namespace Caldrin.Content;

/// <summary>The ghost of the gallery wears Jane's bed sheet. Behind it is the locked door of the throne room.</summary>
public sealed class Level24() : Level(24)
{
    public override Act[] Maps() => [Ghost(), LockedDoor()];

    private static Act Ghost()
    {
        // Far enough in that the mouse's tail, which gives the ghost away, curls up inside the narrowest picture.
        const float Haunt = 2.6f;
        const float MouseHeight = 1.45f;

        // Far enough apart that Jane's ponytail keeps clear of Tom's face behind her; the fan stands between her and the ghost,
        // a hand's breadth from her fingers as she lifts the sheet, and clear of the face of the mouse at the foot of the stack.
        const float JaneX = -0.5f, TomX = -3.7f, FanX = 1.2f, FanScale = 0.9f;

        // The vacuum stands clear of Jane's legs, with its floor head under the ghost and short of the armour.
        const float VacuumX = 1.3f, VacuumScale = 0.9f;

        // The mouth of the vacuum's floor head, where it stands: whatever it swallows goes in there. Its picture reaches that
        // far to the right of where it stands, at full size.
        const float MouthReach = 2.82f;
        const float MouthX = VacuumX + (MouthReach * VacuumScale), MouthY = -0.3f;
        var set = new Set(Castle.Hall);
        var portrait = set.Scenery(Castle.Portrait, 0, 6.6f, scale: 0.9f);
        var armour = set.Scenery(Castle.Armour, 3.95f);
        set.Scenery(Castle.Chandelier, -2.7f, 9, scale: 0.8f);
        var shadow = set.Prop("ghost-shadow", 2.2f, 0.7f, scale: 1.9f, Depth.Scenery).Hidden();
        var mice = Enumerable.Range(0, 3)
            .Select(floor => set.Actor(Cast.Mouse, Haunt, floor * MouseHeight, Moves.Lift, facesLeft: true).Hidden())
            .ToArray();
        var ghost = set.Prop("sheet-ghost", Set.OffStage, order: Depth.People);
        var tom = set.Actor(Cast.Tom, -12.9f);
        var jane = set.Jane(-9.1f);
        // Behind the people, so that the mice scurry past in front of it.
        var fan = set.Spare("desk-fan", scale: FanScale, order: Depth.Props);
        var candles = set.Spare("candlestick", scale: 0.8f);
        var vacuum = set.Spare("royal-vacuum", scale: VacuumScale);

        return set.Pick(
            scene: film => film
                .Together(f => f.Walk(jane, to: JaneX, move: Moves.Sneak), f => f.Walk(tom, to: TomX, move: Moves.Sneak))
                .Sound(Sounds.Wind).Play(tom, Moves.Scared).Meanwhile(f => f.Shake(ghost, 6, seconds: 1.6f))
                .Move(ghost, Haunt, 0, seconds: 0.6f).Sound(Sounds.Squeak).Say(ghost, "Level24.Boo", seconds: 1.2f)
                .Play(tom, Moves.Shiver).Say(jane, "Level24.Tail", Moves.Think, seconds: 1.7f),
            right: film => film
                .Appear(fan, FanX).Ambience(Sounds.Wind, 1.8f).Meanwhile(f => f.Shake(fan, 4, seconds: 1.8f))
                .Repeat(2, f => f.Effect(Effects.Dust, (FanX + Haunt) / 2, 1.6f).Shake(ghost, 8, seconds: 0.4f))
                .Then(Unmask).Swap(ghost, "loose-bedsheet").Order(ghost, Depth.Front).Play(jane, Moves.Lift)
                .Throw(ghost, JaneX, 4.3f, height: 4, seconds: 0.8f).Sound(Sounds.Sparkle)
                .Play(tom, Moves.Laugh).Say(mice[^1], "Level24.Squeak", Moves.Wave, seconds: 1)
                .Together([.. mice.Select(Scatter)]).Face(jane, Face.Laughing),
            wrong: film => film
                .Give(jane, candles, grip: 0.3f, angle: -25).Play(tom, Moves.Happy)
                // She steps up to the ghost with the light, leaving Tom a step behind.
                .Walk(jane, to: JaneX + 0.6f, move: Moves.Sneak, then: Moves.Hold)
                .Sound(Sounds.Roar).Show(shadow, seconds: 0.7f).Meanwhile(f => f.Quake())
                // The candlestick drops from her hand to the floor before her as she starts, so that her arms, flung up in
                // fright, are empty, and it falls clear of her face.
                .Together(f => f.Throw(candles, JaneX + 1.8f, -0.4f, height: 0.4f, seconds: 0.4f), f => f.Play(jane, Moves.Scared))
                .Play(tom, Moves.Scared).Shake(shadow, 3, seconds: 0.6f).Sound(Sounds.Yelp)
                .Together(
                    f => f.Run(jane, to: -Set.OffStage, move: Moves.Flee),
                    f => f.Run(tom, to: -10, move: Moves.Flee))
                .Flip(ghost).Wait(0.3f).Say(ghost, "Level24.Ghost", seconds: 1)
                .Sound(Sounds.Squeak).Meanwhile(f => f.Fade(shadow, 0)).Throw(ghost, 9, height: 2, seconds: 0.5f, spin: 0),
            video: film => film
                .Drop(vacuum, VacuumX, -0.5f).TurnLeft(jane).Play(jane, Moves.Cheer).Play(tom, Moves.Cheer).Ambience(Sounds.Wind, 3.2f)
                .Shake(ghost, 12).Then(Unmask).Then(f => Swallow(f, ghost))
                .Then(f => Swallow(f, mice[2])).Then(f => Swallow(f, mice[1])).Then(f => Swallow(f, mice[0]))
                .Then(f => Swallow(f, portrait)).Then(f => Swallow(f, armour))
                .Sound(Sounds.Gulp).Effect(Effects.Sparkles, Haunt, 3).Celebrate(jane, tom));

        Film Unmask(Film film) => mice.Aggregate(film, (f, mouse) => f.Show(mouse, seconds: 0));

        Film Swallow(Film film, Node thing) => film
            .Meanwhile(f => f.Scale(thing, 0.15f, seconds: 0.35f, Ease.InQuad))
            .Move(thing, MouthX, MouthY, seconds: 0.35f, Ease.InQuad).Hide(thing)
            .Sound(Sounds.Pop).Meanwhile(f => f.Squash(vacuum, 0.15f, seconds: 0.3f));

        // They tumble down on the far side of the stack from the fan, so that none lands behind it, and scurry off.
        static Script Scatter(Node mouse, int floor) => film => film
            .Jump(mouse, Haunt + 0.3f + (floor * 0.7f), height: 0.5f, seconds: 0.3f).Run(mouse, to: Set.OffStage - 1, move: Moves.Flee);
    }

    private static Act LockedDoor()
    {
        const float Door = 2.7f;
        var set = new Set(Castle.Hall);
        set.Scenery(Castle.Banner, 0, 9.6f);
        var portrait = set.Scenery(Castle.Portrait, -2.7f, 6.2f, scale: 1.3f);
        set.Scenery(Castle.Doorway, Door, scale: 1.15f);
        var door = set.Scenery("throne-room-door", Door, scale: 1.15f);
        var tom = set.Actor(Cast.Tom, -9.1f);
        var jane = set.Jane(-12.3f);
        var key = set.Spare("key", scale: 0.8f);
        var (ruby, emerald) = (set.Spare("art/puzzles/lenses/ruby", scale: 0.7f), set.Spare("art/puzzles/lenses/emerald", scale: 0.7f));

        return set.MiniGame(
            scene: film => film
                .Together(f => f.Run(tom, to: 1.5f), f => f.Run(jane, to: -1.9f))
                .Sound(Sounds.Bonk).Effect(Effects.Stars, 2, 3.6f).Meanwhile(f => f.Shake(door, 1.5f))
                .Play(tom, Moves.Hit).Say(tom, "Level24.Locked", Moves.Dizzy, seconds: 1.1f)
                .Sound(Sounds.Sparkle).Effect(Effects.Sparkles, portrait).Meanwhile(f => f.Shake(portrait, 5))
                .TurnLeft(jane).Say(jane, "Level24.Pictures", Moves.Look),
            // The two gems that the lenses found in the gallery come along with them: Tom has the ruby, and Jane keeps the
            // emerald once the portrait's key has opened the door.
            won: film => film
                .Give(tom, ruby, grip: 0.5f).Sound(Sounds.Sparkle).Play(tom, Moves.Happy).TurnRight(jane).Give(jane, key)
                .Toss(jane, key, Door, 2.6f, height: 3, seconds: 0.6f).Sound(Sounds.Unlock).Shake(key, 20).Hide(key)
                .Sound(Sounds.Door).Fade(door, 0).Effect(Effects.Sparkles, Door, 4).Give(jane, emerald, grip: 0.5f)
                .Celebrate(jane, tom));
    }
}
