/*
 * Builds the C# source of a class of sound-name constants by scanning three audio folders under a
 * project, and returns it as text; saving it is left to the caller.
 */
using System.Text;

namespace Tessary.Caldrin;

// A developer's tool: the game never calls it.
public sealed partial class GameAudioManager
{
    public const string commonPath = "Assets/Audio/Common";
    public const string inGamePath = "Assets/Audio/InGameAudio";
    public const string mainMenuPath = "Assets/Audio/MainMenuAudio";

    /// <summary>The source text of <see cref="AudioName"/> for the sound files in the three folders under a project's.</summary>
    public static string OutputAudioEnum(string projectFolder)
    {
        (AudioUsage, string)[] folders =
            [(AudioUsage.Common, commonPath), (AudioUsage.InGameAudio, inGamePath), (AudioUsage.MainMenuAudio, mainMenuPath)];
        var text = new StringBuilder($"//Auto-generated code \npublic static class {nameof(AudioName)}\n{{\n");
        foreach (var (usage, path) in folders)
        {
            var folder = Path.Combine(projectFolder, path);
            // File names are pasted in as identifiers, so each must be a valid C# name and unique
            // across the folders: click.mp3 gives a constant click with the value "click".
            foreach (var name in SoundsIn(folder, "*.mp3").Concat(SoundsIn(folder, "*.wav")))
                text.Append($"    [AudioName(AudioUsage.{usage})]\n    public const string {name} = \"{name}\";\n");
        }

        return text.Append("}\n").ToString();
    }

    /// <summary>
    /// Directory.GetFiles promises no order, so the ordinal sort on paths keeps the output stable.
    /// A missing folder adds nothing.
    /// </summary>
    private static IEnumerable<string?> SoundsIn(string folder, string pattern) => Directory.Exists(folder)
        ? Directory.GetFiles(folder, pattern, SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(Path.GetFileNameWithoutExtension)
        : [];
}
