using PawnaraFuzz;

// FuzzRunner TARGET            runs the target under the fuzzer (fuzz/run.sh starts it so)
// FuzzRunner TARGET FILE...    runs each file through the target once and prints what escaped
// FuzzRunner seeds CORPUS      writes the seeds that are made rather than copied
if (args.Length == 2 && args[0] == "seeds")
{
    SeedMaker.WriteAll(args[1]);
    return 0;
}
if (args.Length == 0 || FuzzTargetList.Find(args[0]) is not { } target)
{
    Console.Error.WriteLine("usage: FuzzRunner TARGET [FILE...] | seeds CORPUS; targets: " + string.Join(", ", FuzzTargetList.All.Select(t => t.Name)));
    return 2;
}
if (args.Length == 1)
{
    SharpFuzz.Fuzzer.OutOfProcess.Run(stream => target.Run(ReadAll(stream)));
    return 0;
}
var failed = 0;
foreach (var file in args.Skip(1))
{
    try
    {
        target.Run(File.ReadAllBytes(file));
    }
    catch (Exception e)
    {
        failed++;
        Console.WriteLine($"{file}: {e}");
    }
}
return failed == 0 ? 0 : 1;

static byte[] ReadAll(Stream stream)
{
    using var copy = new MemoryStream();
    stream.CopyTo(copy);
    return copy.ToArray();
}
