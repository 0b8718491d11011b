/*
 * Tests two binders that take their orders from an object in the bound model: one closes a
 * selection when its trigger is raised, the other speaks a list of lines in a bubble. PutSelection
 * and PutBubble build the nodes and bind them through Source.Anything. The selection answers on
 * the same trigger with a Callback, which is counted, while the bubble is sampled once a second by
 * Watch. Both binders keep state while they work, so the tests interrupt them with further
 * requests, new lists or hiding.
 */
using Tessary.Caldrin;

namespace Caldrin.Presentation.Tests;

public sealed class ClueBinderTests : BindingFixture
{
    private readonly PlayableTrigger trigger = new();
    private readonly Animator animator = new();
    private readonly Label text = new();
    private readonly Image face = new();
    private int callbacks;

    [Theory]
    [InlineData(PlayableAction.Play, PlayableAction.Stop, 1.5f)]
    [InlineData(PlayableAction.Stop, PlayableAction.Play, 0.5f)]
    [InlineData(PlayableAction.Pause, PlayableAction.Stop, 0.5f)]
    public void Only_the_first_request_closes_the_selection_and_is_answered(
        PlayableAction first,
        PlayableAction second,
        float seconds)
    {
        PutSelection();
        trigger.Raise(first);
        trigger.Raise(second);
        // Looking 0.1 seconds before and after the due time shows that the second request neither
        // hurries nor delays the answer.
        Game.Run(seconds - 0.1f);
        Assert.Equal((0, false), (callbacks, animator.GetBool("Open")));

        Game.Run(0.2f);
        Assert.Equal(1, callbacks);
        // Long enough for a wrongly accepted second request to answer as well.
        Game.Run(3);
        Assert.Equal(1, callbacks);
    }

    [Fact]
    public void A_selection_hidden_while_closing_takes_requests_again()
    {
        var node = PutSelection();
        trigger.Raise(PlayableAction.Play);
        node.SetActive(false);
        // Neither the interrupted request nor this one, raised while hidden, may be answered
        // later; the single callback belongs to the Stop.
        trigger.Raise(PlayableAction.Play);
        node.SetActive(true);

        trigger.Raise(PlayableAction.Stop);
        Game.Run(3);
        Assert.Equal(1, callbacks);
    }

    [Theory]
    [InlineData("face_haipa", "frightened")]
    [InlineData("Hello", "Hello")]
    [InlineData("face_haipa,Hello", "face_haipa,Hello")]
    public void A_bubble_plays_its_lines_or_a_lone_face_and_empties_the_list(string entries, string expected)
    {
        List<string> lines = [.. entries.Split(',')];
        Source.Anything = lines;
        var bubble = PutBubble();

        Assert.Equal(expected, Watch(bubble));
        Assert.Empty(lines);
    }

    [Fact]
    public void A_new_list_takes_over_and_may_grow_while_an_empty_one_changes_nothing()
    {
        var bubble = PutBubble();
        List<string> first = ["a", "b"];
        List<string> second = ["c"];
        Source.Anything = first;
        Game.Run(0.5f);
        Source.Anything = second;
        Source.Anything = null;
        // Added after binding and still shown, so the binder reads the list itself as it goes. The
        // first list, cut short, keeps its entries.
        second.Add("d");

        Assert.Equal("c,d", Watch(bubble));
        Assert.Equal(["a", "b"], first);
    }

    private Node PutSelection()
    {
        Source.Anything = trigger;
        // The test's own requests pass through this listener too, so only Callback is counted.
        trigger.Add(action => callbacks += action == PlayableAction.Callback ? 1 : 0);
        var binder = new ClueSelectEffectBinder
        {
            path = nameof(Model.Anything),
            animator = animator,
            waitDuration = 1,
            animationDuration = 0.5f,
        };
        var node = Put(animator, binder);
        // Set after binding, so that finding it false later can only come from the closing.
        animator.SetBool("Open", true);
        return node;
    }

    private Node PutBubble()
    {
        var bubble = Put(text).With(new Node("Face", face));
        bubble.SetActive(false);
        // The binder gets a node of its own because the bubble starts hidden.
        Put(new ClueTalkEffectBinder
        {
            path = nameof(Model.Anything),
            waitDuration = 1,
            topRoot = bubble,
            talkText = text,
            talkFace = face,
            haipa = Picture("frightened"),
        });
        return bubble;
    }

    /// <summary>What the bubble shows in the middle of each second, until it is hidden.</summary>
    private string Watch(Node bubble)
    {
        List<string> seen = [];
        // Starting half a second in keeps each sample away from the change of lines. The limit of
        // nine ends the loop if the bubble never hides.
        for (Game.Run(0.5f); bubble.IsActive && seen.Count < 9; Game.Run(1))
            seen.Add(text.Text + (face.Node.IsActive ? face.Sprite?.Name : ""));
        return string.Join(",", seen);
    }
}
