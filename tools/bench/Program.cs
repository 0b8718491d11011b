using Caldrin.Bench;

if (args is [var scene, var dataFolder] && !scene.StartsWith("--", StringComparison.Ordinal))
    return WindowScenes.Run(scene, dataFolder);

// "--only idle" measures the idle menu beside the bare window, "--only book" the book's two passes, "--only window" all
// that is measured in a window: each alone, to compare two builds in less time. "--frames bare menu 6" gives the
// frames, processor and memory of those scenes alone, a number standing for that level's opening; "start" is the menu's
// first picture and the moment it is ready, and nothing after, for comparing starts in a few seconds each.
if (args is ["--frames", .. var scenes] && scenes.Length > 0)
    return WindowBench.PrintFrames(scenes);

var only = args is ["--only", var group] ? group : null;
if (only is not (null or "idle" or "book" or "window"))
{
    Console.Error.WriteLine("Usage: Caldrin.Bench [--only idle|book|window | --frames bare|sprites|menu|start|LEVEL...]");
    return 2;
}

if (only is null)
{
    Table.Heading("Without a window");
    Table.Frames("150 drops of water in a cup", WaterBench.Measure(), aim: 2);
    Table.Frames("Scratching the whole screen", ScratchBench.Measure(), aim: 4);
}

if (only is null or "book")
{
    if (only is not null)
        Table.Heading("Without a window");
    BookBench.Print();
}

if (only is null or "window")
    WindowBench.Print();
if (only is "idle")
    WindowBench.PrintIdle();
return 0;
