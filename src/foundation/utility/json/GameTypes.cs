using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Tessary;

/// <summary>
/// Turns type names from outside the program into types. Building an object runs its code, so only the game's own types are
/// found: never one of the engine, a library or the runtime.
/// </summary>
[UnconditionalSuppressMessage("Trimming", "IL2026", Justification = KeptWhole.ByJson)]
[UnconditionalSuppressMessage("AOT", "IL3050", Justification = KeptWhole.ByJson)]
internal sealed class GameTypes : DefaultSerializationBinder
{
    private const string AssemblyPrefix = "Caldrin.";
    private const string NamespacePrefix = "Tessary.";

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = KeptWhole.OwnTypes)]
    public static Type? Find(string typeName, string? assemblyName)
    {
        // Brackets and the like would bring in further types as generic arguments.
        var isPlain = typeName.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '+' or '_');
        if (!isPlain
            || !typeName.StartsWith(NamespacePrefix, StringComparison.Ordinal)
            || assemblyName?.StartsWith(AssemblyPrefix, StringComparison.Ordinal) != true)
        {
            return null;
        }

        return Array.Find(
            AppDomain.CurrentDomain.GetAssemblies(),
            assembly => assembly.GetName().Name == assemblyName)?.GetType(typeName);
    }

    public override Type BindToType(string? assemblyName, string typeName) =>
        Find(typeName, assemblyName) ?? throw new JsonSerializationException($"{typeName} is not one of the game's types.");
}
