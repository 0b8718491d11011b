using System.CommandLine;

namespace Caldrin.Desktop;

/// <summary>What the command line says.</summary>
public sealed record Options(string DataFolder, string? ConfigFile = null)
{
    private const int UsageExitCode = 2;

    public static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Caldrin");

    /// <summary>Runs the game with the options, unless they ask for help or are wrong. Returns the exit code.</summary>
    public static int Parse(string[] args, Func<Options, int> run)
    {
        // The usual start has no arguments, and need not wait for the parser to load.
        return args.Length == 0 ? run(new Options(DefaultDataFolder)) : ParseArguments(args, run);
    }

    /// <summary>Like invoking the command, but a mistake gets one line in place of the whole help text.</summary>
    public static int Invoke(RootCommand command, string[] args)
    {
        var parsed = command.Parse(args);
        if (parsed.Errors.Count == 0)
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });

        Console.Error.WriteLine($"{command.Name}: {parsed.Errors[0].Message} Try --help.");
        return UsageExitCode;
    }

    private static int ParseArguments(string[] args, Func<Options, int> run)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "The folder for saves, settings and logs.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultDataFolder,
        };
        var configFile = new Option<string>("--config")
        {
            Description = "A JSON file whose values replace those of assets/config.json.",
            HelpName = "FILE",
        };
        var command = new RootCommand("Caldrin, a puzzle story about getting your furniture back.") { dataFolder, configFile };
        command.SetAction(parsed => run(new Options(parsed.GetRequiredValue(dataFolder), parsed.GetValue(configFile))));
        return Invoke(command, args);
    }
}
