namespace Tessary.DataBinding;

/// <summary>An action of a view model that a button can be bound to.</summary>
public interface ICommand
{
    bool CanExecute();

    /// <summary>Does not test <see cref="CanExecute"/>: the caller does.</summary>
    void Execute();
}

public sealed class RelayCommand(Action execute, Func<bool>? canExecute = null) : ICommand
{
    private readonly Action executeAction = execute ?? throw new ArgumentNullException(nameof(execute));

    public bool CanExecute() => canExecute?.Invoke() ?? true;

    public void Execute() => executeAction();
}

public static class CommandExtensions
{
    /// <summary>Runs the command if there is one and it can run, and says whether it did.</summary>
    public static bool TryExecute(this ICommand? command)
    {
        if (command is null || !command.CanExecute())
            return false;
        command.Execute();
        return true;
    }
}
