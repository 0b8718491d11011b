using Caldrin.Bench;

if (args is [var scene, var dataFolder])
    return WindowScenes.Run(scene, dataFolder);

Table.Heading("Without a window");
Table.Frames("150 drops of water in a cup", WaterBench.Measure(), aim: 2);
Table.Frames("Scratching the whole screen", ScratchBench.Measure(), aim: 4);
BookBench.Print();
WindowBench.Print();
return 0;
