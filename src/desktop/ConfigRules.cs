using Tessary.Caldrin;
using Tessary.LocalServer;

namespace Caldrin.Desktop;

/// <summary>
/// The values of the configuration that the game cannot run with. Each would otherwise show up late and badly: a start that
/// never ends, or saves that silently fail. The kinds of all values are checked when the configuration is read.
/// </summary>
public static class ConfigRules
{
    private static readonly (string Key, string Expected, Func<Config, string, bool> IsValid)[] Rules =
    [
        (nameof(ServerManager.serverMode), "0 or 1", (config, key) => Enum.IsDefined((ServerMode)config.Get<int>(key))),
        (nameof(EncryptionService.keySize), "16, 24 or 32", (config, key) => EncryptionService.IsKeySize(config.Get<int>(key))),
        (nameof(EncryptionService.ivSize), "16", (config, key) => config.Get<int>(key) == EncryptionService.IvSize),
        (nameof(MasterServer.cdnUrl), "empty or a web address", (config, key) => AreWebAddresses(config.Get<string>(key), isList: false)),
        ("patch_list_cdn_path", "empty or a web address", (config, key) => AreWebAddresses(config.Get<string>(key), isList: false)),
        ("res_cdn_path", "empty or web addresses", (config, key) => AreWebAddresses(config.Get<string>(key), isList: true)),
        ("logLevel", $"one of {string.Join(", ", Enum.GetNames<LogSeverity>())}", (config, key) => LogLevel(config) is not null),
    ];

    /// <summary>
    /// The lowest severity written to the log, by its name; null when the configuration names none. A number is refused, since
    /// the names are what the log's lines show.
    /// </summary>
    public static LogSeverity? LogLevel(Config config)
    {
        var name = config.Get<string>("logLevel").Trim();
        foreach (var level in Enum.GetValues<LogSeverity>())
        {
            if (level.ToString().Equals(name, StringComparison.OrdinalIgnoreCase))
                return level;
        }

        return null;
    }

    /// <summary>What is wrong, said for whoever wrote the configuration; null when nothing is.</summary>
    public static string? Problem(Config config) => Array.Find(Rules, rule => !rule.IsValid(config, rule.Key)) is { Key: { } key } rule
        ? $"\"{key}\" must be {rule.Expected}"
        : null;

    private static bool AreWebAddresses(string text, bool isList)
    {
        var addresses = text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        return (isList || addresses.Length <= 1) && Array.TrueForAll(addresses, address =>
            Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https");
    }
}
