using Tessary.DataBinding;

namespace Tessary.Caldrin.Tests;

public sealed class ProgressEffectTests : IDisposable
{
    private readonly Harness game = new();
    private readonly Player player = new() { Level = 1, Exp = 50 };
    private readonly ProgressEffecController bar = new() { duration = 0.5f };

    public ProgressEffectTests()
    {
        var binder = new ProgressEffectBinder
        {
            effecController = bar,
            levelPath = nameof(Player.Level),
            expPath = nameof(Player.Exp),
            calculatorPath = nameof(Player.Maximum),
        };
        Stage.Add(new Node("Bar", new DataContext { Source = player }, bar, binder));
        game.Step();
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1, 80, "80/100", 0.8f, 0)]
    [InlineData(2, 0, "0/100", 0, 1)]
    [InlineData(3, 30, "30/300", 0.1f, 2)]
    public void A_change_is_played_when_the_bar_is_next_shown(int level, int exp, string text, float fill, int timesFull)
    {
        var full = 0;
        bar.PropertyChanged += (_, name) => full += name == nameof(bar.Progress) && bar.Progress == 1 ? 1 : 0;
        (player.Level, player.Exp) = (level, exp);
        game.Run(2);
        bar.Node.SetActive(false);
        bar.Node.SetActive(true);
        game.Run(0.9f);
        Assert.Equal(("50/100", 0.5f), (bar.ExpDesc, bar.Progress));

        game.Until(() => bar.DoingWork);
        game.Until(() => !bar.DoingWork);
        Assert.Equal((level, text, fill, timesFull), (bar.ViewLevel, bar.ExpDesc, bar.Progress, full));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 1)]
    public void A_level_that_holds_nothing_has_a_plain_fill_and_no_animation(int exp, float fill)
    {
        bar.InitializeData(_ => 0, exp, 9);
        bar.DoLevelChangeAnimation(7, 9, 7);

        Assert.Equal((fill, false, "+7"), (bar.Progress, bar.DoingWork, bar.ExpAddDesc));
    }

    [Fact]
    public void Cancelling_shows_the_targets_at_once_and_clearing_hides_the_gain()
    {
        bar.DoLevelChangeAnimation(30, 3, 250);
        game.Step(5);
        Assert.Equal(("+250", 1), (bar.ExpAddDesc, bar.ViewLevel));

        bar.CancelAllEffect();
        Assert.Equal((3, "30/300"), (bar.ViewLevel, bar.ExpDesc));
        bar.ClearState();
        Assert.Equal("", bar.ExpAddDesc);
    }

    private sealed class Player : BindableObject
    {
        public int Level { get; set => SetProperty(ref field, value); }

        public int Exp { get; set => SetProperty(ref field, value); }

        public Func<int, int> Maximum { get; } = level => level * 100;
    }
}
