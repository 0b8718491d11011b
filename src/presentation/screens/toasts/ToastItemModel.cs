/*
 * Holds one notice's bindable text and icon beside a countdown, which ToastController lowers each
 * frame, removing the notice once it is below zero.
 */
using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>One notice on the screen.</summary>
public sealed class ToastItemModel(string text, float duration) : BindableObject
{
    /// <summary>Seconds left.</summary>
    public float timer = duration;

    public string ItemText { get; set => SetProperty(ref field, value); } = text;

    public string ItemIcon { get; set => SetProperty(ref field, value); } = "";
}
