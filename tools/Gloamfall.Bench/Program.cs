/*
 * Runs the chosen bench sections and prints their figures as a table, with exit code 1 if a mark
 * is missed. The program plays two parts: Report starts it again through Programs.RunSection for
 * each section, and that inner run only measures and writes its figures to standard output.
 */
using System.CommandLine;
using System.Text.Json;
using Gloamfall.Bench;

var sections = new OrderedDictionary<string, Func<IEnumerable<Figure>>>
{
    ["launch"] = LaunchSection.Run,
    ["frames"] = FramesSection.Run,
    ["memory"] = MemorySection.Run,
    ["sound"] = SoundSection.Run,
    ["headless"] = HeadlessSection.Run,
    ["server"] = ServerSection.Run,
};

// Each section has a process of its own, so that none warms another up or counts its memory.
if (args is [Programs.InsideOption, var inside])
{
    // One figure per line, since RunSection parses each line it reads as a whole JSON object.
    foreach (var figure in sections[inside]())
        Console.WriteLine(JsonSerializer.Serialize(figure));
    return 0;
}

var chosen = new Argument<string[]>("sections") { Description = "By default all of them." };
chosen.AcceptOnlyFromAmong([.. sections.Keys]);
var command = new RootCommand("Measures the game in its real window, beside an empty one, and fails on a miss.")
{
    chosen,
};
command.SetAction(given => Report(given.GetValue(chosen) is { Length: > 0 } some ? some : [.. sections.Keys]));
return command.Parse(args).Invoke();

static int Report(string[] names)
{
    using var display = new VirtualDisplay();
    Console.WriteLine(Figure.Heading);
    int figures = 0, misses = 0;
    // SelectMany is lazy, so sections run one after another and each row appears as soon as its
    // figure arrives.
    foreach (var figure in names.SelectMany(Programs.RunSection))
    {
        Console.WriteLine(figure.Row());
        figures++;
        misses += figure.IsReached ? 0 : 1;
    }

    Console.WriteLine($"bench: {figures} figures, {misses} missed");
    return misses == 0 ? 0 : 1;
}
