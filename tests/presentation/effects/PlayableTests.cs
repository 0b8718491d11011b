using Tessary.DataBinding;

namespace Tessary.Caldrin.Tests;

public sealed class PlayableTests : IDisposable
{
    private readonly Harness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_trigger_drives_the_playables_under_its_binder_until_that_is_destroyed()
    {
        var source = new { Bounce = new PlayableTrigger() };
        var scale = new ItemScalePlayable
        {
            duration = 1,
            scaleRange = [Vector3.One, new(3)],
            playMode = ItemScalePlayable.PlayMode.PingPong,
        };
        var binder = new TessaryPlayableBinder { path = nameof(source.Bounce) };
        Stage.Add(new Node("Root", new DataContext { Source = source }, binder).With(new Node("Icon", scale)));
        game.Step();

        Assert.Equal(2, After(PlayableAction.Play, 0.5f), 0.1f);
        Assert.Equal(2, After(PlayableAction.Pause, 2), 0.1f);
        Assert.Equal(2.5f, After(PlayableAction.Resume, 0.75f), 0.1f);
        Assert.Equal(1.5f, After(PlayableAction.Play, 0.25f), 0.1f);

        scale.Node.SetActive(false);
        scale.Node.SetActive(true);
        Assert.Equal(1, After(PlayableAction.Play, 3));
        binder.DestroyNow();
        Assert.Equal(1, After(PlayableAction.Play, 0.5f));

        float After(PlayableAction action, float seconds)
        {
            source.Bounce.Invoke(action);
            game.Run(seconds);
            return scale.Node.LocalScale.X;
        }
    }

    [Fact]
    public void A_particle_playable_stays_for_its_duration_after_the_last_play()
    {
        var effect = game.Add(new ParticleEffect { Style = new() { Burst = 5, Lifetime = 9 }, PlaysWhenEnabled = false });
        var playable = game.Add(new ParticlePlayable { fx = effect, duration = 1 });
        playable.Play();
        game.Run(0.8f);
        playable.Play();
        game.Run(0.8f);
        Assert.Equal(10, effect.ParticleCount);

        ParticleHelper.PlayFx(effect);
        game.Step();
        Assert.Equal(5, effect.ParticleCount);
        game.Run(0.3f);
        Assert.False(effect.Node.IsActive);
    }

    [Fact]
    public void Pooled_effects_run_out_come_back_by_themselves_and_are_kept_up_to_the_capacity()
    {
        var pool = game.Add(new ParticlePool { fxPool = game.Add(new ObjectPool()) });
        Template fixedCount = new("Spark", Effect), growing = new("Puff", Effect);
        pool.RegisterTemplate(fixedCount, 2);
        var first = pool.CreateFx(fixedCount);
        pool.CreateFx(fixedCount);
        Assert.Null(pool.CreateFx(fixedCount));
        var puffs = Enumerable.Range(0, 4)
            .Select(_ => pool.CreateFxDynamic(growing, Vector3.One, Quaternion.Identity, pool.Node)!)
            .ToList();
        Assert.All(puffs, puff => Assert.Equal((true, Vector3.One), (puff.IsActiveInScene, puff.Position)));

        game.Run(1.1f);
        Assert.Same(first, pool.CreateFx(fixedCount));
        Assert.Single(puffs, puff => puff.IsDestroyed);

        // The whole copy goes to the layer, and the copy itself hears that it has started.
        Template preview = new("Preview", () => Effect().With(new Starter()).With(new Node("Glow")));
        pool.RegisterTemplate(preview, 1);
        var shown = pool.SkillPreviewCreateFx(preview, Vector3.One, Quaternion.Identity, layer: 5)!;
        var glow = shown.Find("Glow")!;
        Assert.Equal((true, Vector3.One, 5, 1), (glow.IsActiveInScene, shown.Position, glow.Layer, shown.Require<Starter>().Starts));

        static Node Effect() => new("Effect", new ParticleDestroyer { duration = 1 });
    }

    private sealed class Starter : Component, IEffectInitListener
    {
        public int Starts { get; private set; }

        public void Init() => Starts++;
    }
}
