namespace Caldrin.Content;

// What is said, and what the storyteller adds. Both take keys of the language tables.
public sealed partial class Film
{
    private const float ReadingSeconds = 1.9f;

    // A line that would go less than this long before the clues are dealt stays up with them instead, so that the question
    // that the scene asks is there while the player answers it.
    private const float LastWordsSeconds = 0.6f;

    // How much larger a shout is than what is said: a sneeze or a yell fills its bubble even in a scene seen from afar.
    private const float LoudScale = 1.3f;

    private Label? captions;

    /// <summary>
    /// Shows a bubble over somebody or something. The speaker keeps their move unless given one, such as <see
    /// cref="Moves.Talk"/>. A <paramref name="loud"/> line, a sneeze or a yell, is lettered larger. Where the words are about
    /// something beside the speaker, <paramref name="tail"/> (0 to 1, the tail's place along the bubble's foot) lets the
    /// bubble hang to the other side, so that it does not hide what it speaks of.
    /// </summary>
    public Film Say(
        Node speaker, string key, string? move = null, float seconds = ReadingSeconds, bool loud = false, float? tail = null)
    {
        set.Lines.Add(key);
        Node? bubble = null;
        if (move is not null)
            Play(speaker, move, seconds: 0);
        Sound(Sounds.Talk, pitch: 1, opensLine: true).Call(() => bubble = BubbleOver(speaker, key, loud ? LoudScale : 1, tail)).Wait(seconds);
        var (until, beforeChoice) = (Now, EndsInChoice);
        Call(() =>
        {
            if (beforeChoice && set.ChoiceAt is { } choice && until >= choice - LastWordsSeconds)
            {
                set.ClearLastWords();
                set.LastWords = bubble;
            }
            else
            {
                bubble?.Destroy();
            }
        });
        return move == Moves.Talk ? Play(speaker, Moves.Idle) : this;
    }

    /// <summary>A line of the storyteller's under the scene, while the film goes straight on. For openings and endings.</summary>
    public Film Caption(string key, float seconds = 2.8f)
    {
        const float Height = -3.6f;
        set.Lines.Add(key);
        captions ??= Sheet(Ui.Notice(Words.None).Hidden(), new Vector2(0, Height)).GetInChildren<Label>(includeInactive: true)!;
        var clip = new TextSelectorClip
        {
            pivot = captions.Node.Parent!.Parent,
            template = { text = key, color = captions.Color, fontSize = captions.FontSize },
        };
        TrackFor<TextSelectorTrack>(captions).Add(clip, Now, seconds);
        return this;
    }

    private Node BubbleOver(Node speaker, string key, float size, float? leaning)
    {
        const float Clearance = 0.75f;
        const float WidestX = 4;
        var bounds = speaker.Require<Renderer>().Bounds;
        var top = set.Root.PointToLocal(new Vector2(bounds.Center.X, bounds.Top));
        var place = new Vector2(Math.Clamp(top.X, -WidestX, WidestX), MathF.Min(top.Y + Clearance, StandsClearOfFaces.HighestFoot));

        // Near an edge the tail moves to that side, which keeps the bubble in the picture.
        var tail = Math.Clamp(
            leaning ?? (0.5f + (place.X / (2 * Set.HalfWidth))), StandsClearOfFaces.LeastTail, StandsClearOfFaces.MostTail);
        // What somebody says is often the question that the scene asks, so the tutorial's words stand clear of it.
        var bubble = Ui.SpeechBubble(key, tail: tail).PoppingIn().With(new Landmark());
        var sheet = Sheet(bubble, place).With(new StandsClearOfFaces { scene = set.Root, bubble = bubble, tail = tail, speaker = speaker });
        sheet.LocalScale *= size;
        return sheet;
    }

    /// <summary>Carries a widget into the set, where it is not panned or zoomed.</summary>
    private Node Sheet(Node widget, Vector2 place)
    {
        var canvas = new Canvas { Mode = CanvasMode.InWorld, SortingOrder = Depth.Words, TakesPointer = false };
        var sheet = new Node("Words", canvas).With(widget).Scaled(1 / Screen.PixelsPerUnit);
        sheet.LocalPosition2D = place;
        sheet.SetLayerOfTree(set.Root.Layer);
        return set.Root.AddChild(sheet);
    }
}
