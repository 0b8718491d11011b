/*
 * Opens one exhibit, picked by its exact name, in a live window or as a picture file. Without a
 * name it lists Exhibit.All and returns 0; an unknown name returns 1 before anything is created.
 * After that --png decides: absent, Launcher runs exhibit.Show; present, Photographer begins a
 * headless game and calls back for the picture, and only then are the other options read.
 */
using System.CommandLine;
using System.Globalization;
using Caldrin.Desktop;
using Caldrin.Workbench;

var name = new Argument<string?>("scene")
{
    Description = "The scene to open; without it they are listed.",
    Arity = ArgumentArity.ZeroOrOne,
};
var png = new Option<string>("--png")
{
    Description = "Writes the scene to this file in place of opening a window.",
    HelpName = "FILE",
};
var at = new Option<float[]>("--at")
{
    Description = "The seconds at which to take the picture; several make a strip.",
    AllowMultipleArgumentsPerToken = true,
    DefaultValueFactory = _ => [1],
};
var scale = new Option<float>("--scale")
{
    Description = "The picture's size; 1 is 1080 by 1920.",
    DefaultValueFactory = _ => 0.5f,
};
var strip = new Option<string[]>("--strip")
{
    Description = "With --png: frames of each of a level's films, or more and larger ones of those named, such as 1-wrong.",
    Arity = ArgumentArity.ZeroOrMore,
    AllowMultipleArgumentsPerToken = true,
};
var window = new Option<string?>("--window")
{
    Description = "With --png: draws the scene as a window of this many pixels shows it, surround and all, such as 1200x600.",
    HelpName = "WIDTHxHEIGHT",
};
var command = new RootCommand("Opens one scene of the game alone.") { name, png, at, scale, strip, window };

command.SetAction(parsed =>
{
    if (parsed.GetValue(name) is not { } wanted)
    {
        Console.WriteLine(string.Join('\n', Exhibit.All.Select(each => each.Name)));
        return 0;
    }

    if (Exhibit.All.FirstOrDefault(each => each.Name == wanted) is not { } exhibit)
    {
        Console.Error.WriteLine($"There is no scene named {wanted}. Run without arguments for the list.");
        return 1;
    }

    // Each run gets a data folder of its own, and the finally removes it even when the run throws,
    // so nothing saved carries over to the next.
    var dataFolder = Directory.CreateTempSubdirectory("caldrin-workbench-");
    try
    {
        if (parsed.GetValue(png) is not { } file)
            return Launcher.Run(new Options(dataFolder.FullName), exhibit.Show);
        // 1200x600 splits into two parts and becomes (1200, 600); without the option the size is
        // null and the screen is drawn alone.
        var windowSize = parsed.GetValue(window)?.Split('x') is [var width, var height]
            ? new Vector2(float.Parse(width, CultureInfo.InvariantCulture), float.Parse(height, CultureInfo.InvariantCulture))
            : (Vector2?)null;
        // GetResult tells an absent --strip from one given without names: the first takes the --at
        // pictures, the second passes an empty array, which Strips reads as every take.
        return Photographer.Write(dataFolder.FullName, file, windowSize, host => parsed.GetResult(strip) is null
            ? Photographer.At(host, exhibit, parsed.GetValue(at)!, parsed.GetValue(scale))
            : Photographer.Strips(host, exhibit, parsed.GetValue(strip) ?? []));
    }
    finally
    {
        dataFolder.Delete(recursive: true);
    }
});
return Options.Invoke(command, args);
