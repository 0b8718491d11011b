namespace Caldrin.Desktop;

/// <summary>
/// A reason why the game cannot start that the player can mend. The message is the one line that they are shown.
/// </summary>
public sealed class CannotStartException(string message) : Exception(message.ReplaceLineEndings(" "));
