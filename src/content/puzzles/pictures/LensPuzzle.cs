using static Caldrin.Content.LensKit;
using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>Somewhere in a neighbour's garden lie a rope, a plank and a hammer: all that it takes to mend a bridge.</summary>
public sealed class LensPuzzle : Puzzle
{
    /// <summary>
    /// Each thing lies tucked wholly behind one of the garden's big things, off its middle: the rope under the tree's boughs,
    /// the plank against the shed's side and the hammer behind the big bush. Nothing of them shows but in the lens's glass, so
    /// a player sweeps the lens over the places where a neighbour would leave tools, and one who drops it on the middle of
    /// each big thing finds nothing. The tray shows the shape of each, so that a first look tells what to search for.
    /// </summary>
    private static readonly (string Picture, float X, float Y)[] Hidden = [("rope", -2.0f, 3.2f), ("plank", 1.4f, 0.9f), ("hammer", 2.75f, -2.75f)];

    /// <summary>
    /// The opening's hand carries the lens up beside the shed, onto the plank: a player who copies it finds the first thing,
    /// and learns at once what the lens is for and where such things are left. The other two are still to be searched for.
    /// </summary>
    private const int Shown = 1;

    protected override Node Build()
    {
        var game = new MaskCtr
        {
            eyeTrans = Lens(0.4f, -2, Palette.Sky),
            lookTrans = [.. Hidden.Select(thing => Secret(thing.Picture, thing.X, thing.Y))],
        };
        game.tipObj = SearchPatch();
        var root = Root(game,
                Thing("lenses/garden", order: Depth.Sky).Spreading(),
                Thing("art/scenery/cloud", 1.5f, 6.4f, Depth.Far).With(new Drift { Speed = 0.15f }),
                Thing(MapleStreet.AppleTree, -3.4f, 0.2f, Depth.Scenery),
                Thing("lenses/shed", 3, 2.4f, Depth.Scenery),
                Thing(MapleStreet.Bush, 3.6f, -3.8f, Depth.Scenery, scale: 1.15f),
                Thing(MapleStreet.Bush, -0.4f, 0.1f, Depth.Scenery, scale: 0.7f),
                Person(Cast.Jane, -3.2f, -4.4f, Moves.Think, scale: 0.9f).Reacts(),
                Tray(game, [.. game.lookTrans.Zip(Hidden, (thing, hidden) => (thing, hidden.Picture))]),
                Counter(game, 0, -4.5f),
                NothingHere(game),
                game.eyeTrans,
                game.tipObj,
                Hint(game.eyeTrans, Hidden[Shown].X, Hidden[Shown].Y))
            .With(game.lookTrans)
            .WithTip(TipId);

        // Where each thing lies hidden, a glint catches the light now and then, in turn, as a tool's metal or a rope's end
        // would through the leaves: the player has a reason to look there, and the thing itself shows only in the lens.
        var glint = root.Effect(Glint);
        return root.With(new Glinting { things = game.lookTrans, glint = glint });
    }

    /// <summary>A few small sparkles that barely move: a glint, not a find.</summary>
    private static ParticleStyle Glint => Effects.Sparkles with { Burst = 3, Speed = (40, 90), Size = (30, 50) };

    private sealed class Glinting : Component
    {
        /// <summary>Seconds between glints: one place at a time, so that each in turn draws the eye.</summary>
        private const float Apart = 1.4f;

        public Node[] things = [];
        public ParticleEffect glint = null!;

        private float since;
        private int next;

        protected override void OnFrame()
        {
            if ((since += Time.Delta) < Apart || !MiniGameOutcome.IsOpen)
                return;
            since = 0;
            for (var tries = 0; tries < things.Length; tries++)
            {
                var thing = things[next++ % things.Length];
                if (thing.Require<SpriteRenderer>().MaskInteraction != MaskInteraction.VisibleInsideMask)
                    continue;
                glint.PlayAt(thing);
                return;
            }
        }
    }
}
