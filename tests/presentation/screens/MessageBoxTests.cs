namespace Tessary.Caldrin.Tests;

public sealed class MessageBoxTests : IDisposable
{
    private readonly ScreenScene game = new();

    private MessageBoxManager Boxes => game.Boxes;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Queued_boxes_come_one_at_a_time_by_priority()
    {
        Boxes.PendingOpen("Ask", game.Question("five"), 5);
        Boxes.PendingOpen("Gone", game.Question("one"), 1);
        Boxes.PendingOpen("Gone", game.Question("three"), 3);
        game.Tap("Gone/Yes");
        game.Tap("Gone/No");
        game.Tap("Ask/Yes");

        Assert.Equal(["one: Yes", "three: No", "five: Yes"], game.Answers);
    }

    [Fact]
    public void A_cleared_queue_opens_nothing_after_the_box_that_it_shows()
    {
        Boxes.PendingOpen("Ask", game.Question("later"), 5);
        Boxes.PendingOpen("Gone", game.Question("first"), 1);
        game.Settle();
        Boxes.ClearPendingOpen();
        Boxes.ClosePending("Gone", isCallback: true, MessageBoxResult.Yes);
        game.Settle();

        Assert.Equal(["first: Yes"], game.Answers);
        Assert.Equal(("", "Home"), (Boxes.CurrentOpenMSG, game.Shown));
    }

    [Fact]
    public void A_box_over_a_queued_one_answers_for_itself_and_closing_by_name_lets_the_queue_go_on()
    {
        Boxes.PendingOpen("Kept", game.Question("queued"));
        Boxes.PendingOpen("Gone", game.Question("next"), 1);
        game.Settle();
        Boxes.Open("Ask", game.Question("direct"));
        game.Tap("Ask/Yes");
        Assert.Equal(["direct: Yes"], game.Answers);
        Assert.Equal("Kept", Boxes.CurrentOpenMSG);

        Boxes.Close("Kept", isCallback: false, MessageBoxResult.None);
        game.Tap("Gone/No");
        Assert.Equal(["direct: Yes", "next: No"], game.Answers);
    }

    [Theory]
    [InlineData("Ask", 0)]
    [InlineData("Kept", 0)]
    [InlineData("Kept", 60)]
    [InlineData("Gone", 5)]
    [InlineData("Gone", 60)]
    public void A_reopened_box_has_its_new_text_and_callback(string box, int framesBetween)
    {
        Boxes.Open(box, game.Question("first"));
        game.Tap($"{box}/No");
        game.Step(framesBetween);
        Boxes.Open(box, game.Question("second"));
        game.Settle();
        Assert.Equal("second", game.MessageOf(box));

        game.Tap($"{box}/Yes");
        game.Settle();
        Assert.Equal(["first: No", "second: Yes"], game.Answers);
        Assert.Equal("Home", game.Shown);
    }

    [Fact]
    public void Boxes_that_load_together_keep_their_own_arguments()
    {
        Boxes.Open("Kept", game.Question("a"));
        Boxes.Open("Gone", game.Question("b"));
        game.Settle();

        Assert.Equal(("a", "b"), (game.MessageOf("Kept"), game.MessageOf("Gone")));
    }

    [Fact]
    public void The_result_comes_once_and_before_the_closing_and_the_delayed_callback_after_it()
    {
        List<string> seen = [];
        Boxes.Open("Ask", new MessageBoxArgs
        {
            resultCallback = result =>
            {
                seen.Add($"result over {game.OpenBoxes}");
                Boxes.CloseCurrentMessagebox(true, result);
            },
            delayedCallback = _ => seen.Add($"delayed over {game.OpenBoxes}"),
        });
        game.Tap("Ask/Yes");

        Assert.Equal(["result over Ask", "delayed over "], seen);
    }

    [Theory]
    [InlineData("Ask")]
    [InlineData("Tell")]
    public void A_box_opened_by_a_result_callback_is_the_only_one_left(string next)
    {
        Boxes.Open("Ask", new MessageBoxArgs { resultCallback = _ => Boxes.Open(next, game.Question("again")) });
        game.Tap("Ask/Yes");
        game.Settle();
        Assert.Equal((next, $"Home {next}"), (game.OpenBoxes, game.Shown));

        game.Tap($"{next}/No");
        Assert.Equal(["again: No"], game.Answers);
    }

    [Fact]
    public void Entering_a_screen_forgets_the_open_boxes_without_answering_them()
    {
        Boxes.Open("Ask", game.Question("dropped"));
        game.Screens.PushState("Shop");
        Assert.Equal(("", ""), (game.OpenBoxes, Boxes.CurrentOpenMSG));

        Boxes.Open("Ask", game.Question("asked"));
        game.Tap("Ask/Yes");
        Assert.Equal(["asked: Yes"], game.Answers);
    }

    [Fact]
    public void A_box_that_cannot_be_loaded_or_is_current_already_is_not_stacked()
    {
        Boxes.Open("Ask", game.Question("a"));
        Boxes.Open("Ask", game.Question("b"));
        Boxes.Open("Nowhere", ScreenStates.DummyMsgboxArgs);
        game.Settle();

        game.ExpectError("Enter Ask multiple times");
        game.ExpectError("Invalid panel name Nowhere");
        game.ExpectError("Menu/Nowhere");
        Assert.Equal(("Ask", "Ask", "a"), (game.OpenBoxes, Boxes.CurrentOpenMSG, game.MessageOf("Ask")));
    }

    [Fact]
    public void Yes_does_nothing_until_it_is_verified()
    {
        var args = game.Question("pay");
        var canPay = false;
        args.VerifyConfirm = () => canPay;
        Boxes.Open("Ask", args);
        game.Tap("Ask/Yes");
        Assert.Empty(game.Answers);

        canPay = true;
        game.Tap("Ask/Yes");
        Assert.Equal(["pay: Yes"], game.Answers);
    }

    [Fact]
    public void Toasts_age_side_by_side_in_game_time()
    {
        var toasts = game.Add(new ToastController());
        toasts.Show("early");
        toasts.Show("");
        game.Run(1);
        toasts.Show("late");
        Time.Scale = 0;
        game.Run(5);
        Assert.Equal(["early", "late"], toasts.ItemList.Select(toast => toast.ItemText));

        Time.Scale = 1;
        game.Run(1.1f);
        Assert.Equal(["late"], toasts.ItemList.Select(toast => toast.ItemText));
    }
}
