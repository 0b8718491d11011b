using System.Globalization;

namespace Caldrin.Desktop;

/// <summary>The window's place and size on the desktop, kept with the player's settings from one run to the next.</summary>
public readonly record struct WindowPlace(int X, int Y, int Width, int Height, bool IsMaximised)
{
    private const string Key = "window";

    /// <summary>The place that the last run left, if it left one that reads as a place.</summary>
    public static WindowPlace? Remembered()
    {
        var parts = SettingsStore.GetString(Key).Split(' ');
        if (parts.Length != 5 || !parts.All(part => int.TryParse(part, CultureInfo.InvariantCulture, out _)))
            return null;
        var numbers = Array.ConvertAll(parts, part => int.Parse(part, CultureInfo.InvariantCulture));
        return new WindowPlace(numbers[0], numbers[1], numbers[2], numbers[3], numbers[4] != 0);
    }

    public void Remember() => SettingsStore.SetString(
        Key,
        string.Create(CultureInfo.InvariantCulture, $"{X} {Y} {Width} {Height} {(IsMaximised ? 1 : 0)}"));
}
