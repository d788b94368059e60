/*
 * Runs the benchmark classes in name order and prints their figures as a Markdown table. Arguments
 * select classes by any part of their name, ignoring case; without arguments, those marked
 * OnlyByName are left out.
 */
using Vumo.Benchmarks;

var chosen = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
    .Where(type => args.Length == 0
        ? !type.IsDefined(typeof(OnlyByNameAttribute), inherit: false)
        : args.Any(name => type.Name.Contains(name, StringComparison.OrdinalIgnoreCase)))
    .OrderBy(type => type.Name);

Console.WriteLine("| What | Measured | At most | |");
Console.WriteLine("|---|--:|--:|---|");
foreach (var figure in chosen.SelectMany(type => ((IBenchmark)Activator.CreateInstance(type)!).Run()))
{
    // A figure equal to its limit is met, so a limit of 0 can be kept.
    var verdict = figure.Measured <= figure.AtMost ? "met" : "**missed**";
    Console.WriteLine($"| {figure.What} | {figure.Measured:0.##} | {figure.AtMost:0.##} | {verdict} |");
}
