/*
 * Reads the source files into one dictionary keyed by a hash of each key, then writes four JSON
 * files from it: one per language, and one that leads from ids back to keys. Add stores a row or
 * returns the complaint, which Execute logs with its file and line number. Write runs only after
 * all rows are gathered, and takes one column of them per file.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Microsoft.Build.Framework;
using Microsoft.Build.Utilities;

/// <summary>
/// A step of the build that turns the files of assets/texts into the language tables. Each line of those is
/// "key | English | Simplified Chinese | Traditional Chinese"; "\n" breaks a text, and "#" begins a comment line.
/// </summary>
public sealed class MakeTextTables : Task
{
    private static readonly string[] Languages = { "ENU", "CHS", "CHT" };

    public ITaskItem[] Sources { get; set; }

    public string Folder { get; set; }

    public override bool Execute()
    {
        // Sorted by id, so the order of the lines in the sources does not change the output.
        var rows = new SortedDictionary<int, string[]>();
        foreach (var file in Sources.Select(source => source.GetMetadata("FullPath")))
        {
            var number = 0;
            foreach (var line in File.ReadLines(file).Select(each => each.Trim()))
            {
                number++;
                var problem = line.Length == 0 || line[0] == '#' ? null : Add(line.Split('|').Select(cell => cell.Trim()).ToArray(), rows);
                if (problem != null)
                    Log.LogError(null, null, null, file, number, 0, 0, 0, problem);
            }
        }

        // Checked after the loop, so that one build reports every bad line, and no table is
        // written from a partial set.
        if (Log.HasLoggedErrors)
            return false;
        Directory.CreateDirectory(Folder);
        for (var i = 0; i < Languages.Length; i++)
            Write(Languages[i], "Values", "value", rows, column: i + 1);
        Write("Key", "Keys", "key", rows, column: 0);
        return true;
    }

    private static string Add(string[] cells, IDictionary<int, string[]> rows)
    {
        if (cells.Length != Languages.Length + 1 || cells.Contains(""))
            return "A line needs a key and a text in each of the three languages, separated by \"|\".";
        var id = IdOf(cells[0]);
        if (rows.ContainsKey(id))
            return $"The key {cells[0]} is already there, or has the same id as {rows[id][0]}.";
        rows[id] = cells;
        return null;
    }

    /// <summary>The same as the game's StringHash, which a build step cannot refer to.</summary>
    private static int IdOf(string key)
    {
        // Characters at even positions feed the first half and those at odd positions the second,
        // wrapping on overflow: "ab" gives 177604 and 177607.
        int[] halves = { 5381, 5381 };
        for (var i = 0; i < key.Length; i++)
            halves[i % 2] = unchecked(halves[i % 2] * 33) ^ key[i];
        return unchecked(halves[0] + (halves[1] * 1566083941));
    }

    private void Write(string table, string list, string member, IDictionary<int, string[]> rows, int column)
    {
        var entries = rows.Select(row => $"    {{ \"id\": {row.Key}, \"{member}\": \"{Escape(row.Value[column])}\" }}");
        File.WriteAllText(Path.Combine(Folder, $"Languages_{table}.json"), $"{{\n  \"{list}\": [\n{string.Join(",\n", entries)}\n  ]\n}}\n");
    }

    /// <summary>
    /// A written "\n" first becomes a real line break, so that doubling the backslashes leaves it
    /// alone; the last step makes it a JSON escape again.
    /// </summary>
    private static string Escape(string text) => text.Replace("\\n", "\n").Replace("\\", "\\\\").Replace("\"", "\\\"").Replace("\n", "\\n");
}
