using System.Diagnostics.CodeAnalysis;

namespace Caldrin.Engine;

/// <summary>Judges a typed character: returns the one to insert, or '\0' to refuse it.</summary>
public delegate char CharacterValidator(string text, int index, char typed);

/// <summary>A line of text that the player types at its end, from a click on it until Enter or a press elsewhere.</summary>
public sealed class InputField : Control
{
    private const float BlinkSeconds = 0.5f;

    private bool showsCaret;

    public Label Label { get; set; } = null!;

    [AllowNull]
    public string Text
    {
        get;
        set
        {
            if (field == (value ?? ""))
                return;
            field = value ?? "";
            Show();
            Changed.Raise(field);
        }
    } = "";

    public CharacterValidator? Validator { get; set; }

    public bool IsEditing { get; private set; }

    public Signal<string> Changed { get; } = new();

    public Signal<string> EditEnded { get; } = new();

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        IsEditing = IsUsable;
    }

    protected override void OnEnabled() => Show();

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EndEdit();
    }

    protected override void OnFrame()
    {
        if (!IsEditing || (Input.Modal is { } modal && !Node.IsWithin(modal)))
            return;

        // Read past the modal filter, since the field may be part of that tree.
        var input = Input.State;
        foreach (var typed in input.Typed)
        {
            if ((Validator?.Invoke(Text, Text.Length, typed) ?? typed) is not '\0' and var accepted)
                Text += accepted;
        }

        if (input.PressedKey == Key.Backspace && Text.Length > 0)
            Text = Text[..^(char.IsLowSurrogate(Text[^1]) && Text.Length > 1 ? 2 : 1)];
        if (input.PressedKey == Key.Enter || (input.Pressed && !IsHovered))
            EndEdit();
        else
            ShowCaret((int)(Time.UnscaledElapsed / BlinkSeconds) % 2 == 0);
    }

    private void EndEdit()
    {
        if (!IsEditing)
            return;
        IsEditing = false;
        ShowCaret(false);
        EditEnded.Raise(Text);
    }

    private void ShowCaret(bool shows)
    {
        if (showsCaret == shows)
            return;
        showsCaret = shows;
        Show();
    }

    private void Show() => Label?.Text = showsCaret ? Text + "|" : Text;
}
