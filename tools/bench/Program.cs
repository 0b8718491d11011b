using Caldrin.Bench;

Console.WriteLine($"{"",-44}{"median",10}{"99 %",10}{"aim",10}{"bytes",8}");
Print("A frame with 150 drops of water in a cup", WaterBench.Measure(), aim: 2);
Print("A frame of scratching the whole screen", ScratchBench.Measure(), aim: 4);

static void Print(string what, FrameCosts costs, double aim) =>
    Console.WriteLine($"{what,-44}{costs.Median,7:F2} ms{costs.NearlyWorst,7:F2} ms{aim,7:F2} ms{costs.BytesPerFrame,8}");
