/*
 * Turns the words after the soak command into one run of a soak tool and an exit code. Run checks
 * the count, settles seed and beam through Option, prints a heading, then hands over to
 * MonkeySoak, FuzzSoak or KillSoak and prints what came back. It returns 0 for a pass, 1 for
 * failures found and 2 for words it cannot use.
 */
namespace Bench.Soak;

/// <summary>
/// The soak tools: "soak kill N", "soak fuzz N", "soak monkey N", each with an optional seed
/// ("--seed S"; the monkey also "--beam B", how far the room explorer looks at the end). Each prints
/// its counts and ends with 0 only when nothing failed.
/// </summary>
public static class SoakCommand
{
    public const string Usage = "usage: sunflower-bench soak kill|fuzz|monkey N [--seed S] [--beam B (monkey: the explorer's bound)]";

    public static int Run(string[] args, string contentRoot, TextWriter output)
    {
        // The length test comes first because args[1] is read right after it; a count of 0 or
        // "ten" ends here too.
        if (args.Length < 2 || !int.TryParse(args[1], out var count) || count < 1)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        // Without a usable --seed the clock picks one; the heading prints it before the run
        // starts, so the same seed can be given again.
        var seed = Option(args, "--seed") ?? Environment.TickCount;
        var beam = Option(args, "--beam") ?? EscapeCheck.DefaultBeam;
        output.WriteLine($"soak {args[0]} {count} --seed {seed}");
        switch (args[0])
        {
            case "monkey":
            {
                var result = MonkeySoak.Run(contentRoot, count, seed, escapeCheck: EscapeCheck.FromWhereItStopped(contentRoot, beam), progress: output);
                output.WriteLine($"monkey: {result.Actions} actions, {result.Restarts} restarts with continue, up to {result.FlagsSet} flags set, {result.Faults.Count} faults; escape from where it stopped: {result.Escape}");
                result.Faults.WriteTo(output);
                return result.Passed ? 0 : 1;
            }
            case "fuzz":
            {
                var result = FuzzSoak.Run(contentRoot, count, seed, output);
                output.WriteLine($"fuzz: {result.Mutations} mutations: {result.Crashes.Count} crashes, {result.Named} with errors naming where, {result.Bare.Count} with bare errors, {result.Clean} noticed nothing");
                if (result.Crashes.Count > 0) output.WriteLine("  crashes:");
                result.Crashes.WriteTo(output);
                if (result.Bare.Count > 0) output.WriteLine("  bare errors:");
                result.Bare.WriteTo(output);
                return result.Passed ? 0 : 1;
            }
            case "kill":
            {
                var result = KillSoak.Run(contentRoot, count, seed, output);
                output.WriteLine($"kill: {result.Kills} kills ({result.KilledBeforeReady} during start-up), {result.WritesSeen} writes seen landing, {result.Faults.Count} failures");
                result.Faults.WriteTo(output);
                return result.Faults.Count == 0 ? 0 : 1;
            }
            default:
                Console.Error.WriteLine(Usage);
                return 2;
        }
    }

    private static int? Option(string[] args, string name)
    {
        var at = Array.IndexOf(args, name);
        // Null covers a missing name, a name with nothing after it and a value that is no integer.
        // For "kill 5 --seed 7" the name is at 2, 3 is below the length of 4, and the answer is 7.
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out var value) ? value : null;
    }
}
