using Game.DevTools.Audits;

namespace Desktop.Diagnostics;

/// <summary>
/// SUNFLOWER_CHECK_BINDINGS=1: the game prepares its first scene as a start does, looks up every
/// method the scene and the code call by name (<see cref="BindingAudit"/>), prints each failure and
/// ends, without opening the window. The published build is checked this way: compiled ahead of
/// time, a name it cannot resolve would otherwise show only when a player meets it.
/// </summary>
public static class BindingCheck
{
    public const string Variable = "SUNFLOWER_CHECK_BINDINGS";
    public const string ProblemPrefix = "BINDING_PROBLEM ";
    public const string SummaryPrefix = "BINDINGS_CHECKED=";

    public static bool Asked() => Environment.GetEnvironmentVariable(Variable) == "1";

    /// <returns>0 when every name resolved, else 1.</returns>
    public static int Run(PreparedGame game, TextWriter output)
    {
        using (game)
        {
            var (looked, problems) = BindingAudit.Check(game.Runtime.ActiveScene!);
            foreach (var problem in problems) output.WriteLine(ProblemPrefix + problem);
            output.WriteLine($"{SummaryPrefix}{looked} problems={problems.Count}");
            game.Store.Dispose();
            return problems.Count == 0 ? 0 : 1;
        }
    }
}
