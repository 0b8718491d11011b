/*
 * Gathers a tool's panel as a flat list of items, painted in the order they were added.
 * OnLateFrame notes a new press, clears the list and calls Describe, where a subclass adds its
 * controls; these answer from the frame's input at once, and Draw only paints what was stored. The
 * subclass keeps the rectangles and values itself and passes them in again each frame, since the
 * controls share only the point of the last press.
 */
namespace Caldrin.Engine;

/// <summary>
/// A tool's panel that is described anew each frame and drawn over everything. Its rectangles are screen pixels from the top
/// left corner, with y down.
/// </summary>
public abstract class ImmediatePanel : Renderer
{
    private static readonly Color BoxColor = new(0.12f, 0.1f, 0.18f, 0.9f);
    private static readonly Color ControlColor = new(0.42f, 0.35f, 0.66f);
    private static readonly TextFormat LeftText = new()
    {
        FontSize = 32,
        SmallestFontSize = 16,
        Alignment = Alignment.Left,
        IsRich = false,
    };
    private static readonly TextFormat CenteredText = LeftText with { Alignment = Alignment.Center };

    private readonly List<Item> items = [];
    /// <summary>
    /// Matched to the items by index and not shortened when there are fewer, so that layouts are
    /// reused from frame to frame.
    /// </summary>
    private readonly List<TextLayout> layouts = [];
    private Vector2 pressedAt;

    protected ImmediatePanel() => SortingOrder = int.MaxValue;

    public override Rect LocalBounds => Screen.Area;

    /// <summary>The texts shown in the last frame, with where they are on the screen.</summary>
    public IEnumerable<(string Text, Rect Area)> Texts =>
        items.Where(item => item.Text is not null).Select(item => (item.Text!, item.Area));

    protected internal override bool IsSeenBy(Camera? camera) => camera is null;

    protected internal override void Draw(Painter painter)
    {
        painter.Transform = Matrix3x2.Identity;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (layouts.Count == i)
                layouts.Add(new TextLayout());
            painter.Fill(item.Area, item.Fill, cornerRadius: 10);
            if (item.Picture is not null)
                painter.DrawTexture(item.Picture, item.Area, Rect.Unit, Color.White);
            // A visible fill means a button, whose text is centred; a label's clear fill puts its
            // text at the left.
            layouts[i].Update(item.Text ?? "", item.Fill.A > 0 ? CenteredText : LeftText, item.Area.Size);
            painter.DrawText(layouts[i], item.Area.Min, Color.White);
        }
    }

    protected abstract void Describe();

    protected override void OnLateFrame()
    {
        if (Input.Pressed)
            pressedAt = Input.Pointer;
        items.Clear();
        Describe();
    }

    /// <summary>A box that can be dragged by its title, grown to hold that height. Returns the room under the title.</summary>
    protected Rect Window(ref Rect area, string title, float contentHeight)
    {
        const float TitleHeight = 60;
        const float Margin = 12;
        if (Input.Held && OnScreen(area with { Height = TitleHeight }).Contains(pressedAt))
        {
            // The press point travels with the box, or it would fall out of the title and end the
            // drag. Y is subtracted below because areas count downwards and the pointer upwards.
            pressedAt += Input.PointerDelta;
            area = area with { X = area.X + Input.PointerDelta.X, Y = area.Y - Input.PointerDelta.Y };
        }

        // Content 100 high needs 60 + 100 + 24 = 184; an area already taller keeps its height.
        area = area with { Height = MathF.Max(area.Height, TitleHeight + contentHeight + (2 * Margin)) };
        Box(area);
        Button(area with { Height = TitleHeight }, title);
        return new Edges(Margin, TitleHeight + Margin, Margin, Margin).Shrink(area);
    }

    protected void Box(Rect area, Color? color = null) => items.Add(new Item(OnScreen(area), color ?? BoxColor));

    protected void Label(Rect area, string text) => items.Add(new Item(OnScreen(area), Color.Clear, text));

    protected void Picture(Rect area, Texture texture) => items.Add(new Item(OnScreen(area), Color.Clear, Picture: texture));

    /// <summary>Returns whether it was clicked.</summary>
    protected bool Button(Rect area, string text, bool isChosen = false)
    {
        area = OnScreen(area);
        items.Add(new Item(area, isChosen ? Color.Lerp(ControlColor, Color.White, 0.3f) : ControlColor, text));
        // Press and release must both lie inside, so sliding off before letting go cancels the
        // click.
        return Input.Released && area.Contains(Input.Pointer) && area.Contains(pressedAt);
    }

    /// <summary>Returns the value, moved if the player drags it.</summary>
    protected float Slider(Rect area, float value, float min, float max)
    {
        // Only the press must lie in the bar, so a drag goes on when the pointer strays above or
        // below it. From 0 to 10, a pointer a quarter of the way along gives 2.5.
        if (Input.Held && OnScreen(area).Contains(pressedAt))
            value = float.Lerp(min, max, Maths.InverseLerp(area.Left, area.Right, Input.Pointer.X));
        Box(area, Color.Black);
        Box(area with { Width = area.Width * Maths.InverseLerp(min, max, value) }, ControlColor);
        return value;
    }

    /// <summary>
    /// On a screen 1080 high, an area at 100 with height 60 gets its lower edge at 1080 - 100 - 60
    /// = 920.
    /// </summary>
    private static Rect OnScreen(Rect area) => area with { Y = Screen.Height - area.Y - area.Height };

    private readonly record struct Item(Rect Area, Color Fill, string? Text = null, Texture? Picture = null);
}
