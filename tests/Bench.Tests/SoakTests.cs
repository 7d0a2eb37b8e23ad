/*
 * Runs the monkey, kill and fuzz soaks briefly with fixed seeds and asserts on the results they
 * return. Each test also asks for a sign of work done, such as restarts, writes seen or named
 * faults, because a run that did nothing would report no faults either.
 */
using Bench.Soak;
using Engine.Content;

namespace Bench.Tests;

/// <summary>Small runs of the soak tools (the benchmark runs the big ones), and what their checks catch.</summary>
[Collection(SoakCollection.Name)]
public class SoakTests
{
    private static readonly string Content = ContentLibrary.Locate();

    [Fact]
    public void A_monkey_run_with_continues_finds_nothing_wrong_and_leaves_the_escape_reachable()
    {
        var result = MonkeySoak.Run(Content, 1500, seed: 11, continueEvery: 500, escapeCheck: EscapeCheck.FromWhereItStopped(Content, beam: 2));

        Assert.True(result.Faults.Count == 0, string.Join("\n", result.Faults.First));
        // 1500 steps with a continue every 500 make 3 restarts, so this number has to change with
        // either of those.
        Assert.Equal(3, result.Restarts);
        Assert.StartsWith("reachable:", result.Escape);
    }

    [Fact]
    public void A_few_kills_leave_a_readable_file_that_continues_with_every_landed_change()
    {
        var result = KillSoak.Run(Content, 4, seed: 5);

        Assert.True(result.Faults.Count == 0, string.Join("\n", result.Faults.First));
        Assert.True(result.WritesSeen > 0, "the child saved nothing before it was killed");
    }

    [Fact]
    public void A_fuzz_run_crashes_nothing_and_names_what_it_broke()
    {
        var result = FuzzSoak.Run(Content, 40, seed: 3);

        Assert.True(result.Crashes.Count == 0, string.Join("\n", result.Crashes.First));
        Assert.True(result.Named > 0);
    }
}
