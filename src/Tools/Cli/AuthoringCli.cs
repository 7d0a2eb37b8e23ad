using System.CommandLine;
using Engine.Content;
using Engine.SceneFiles;

namespace Tools.Cli;

/// <summary>
/// The authoring command line. Every command gets "--help" (which prints and does nothing else), the
/// shared "--content" and "--project" options, and one error handling: a mistake on the command line
/// or a command that cannot do its job prints one line on the error output and exits with 2.
/// Exit codes: 0 done, 1 a check found something (audits), 2 an error.
/// </summary>
public sealed class AuthoringCli
{
    public const int Done = 0;
    public const int Findings = 1;
    public const int Error = 2;
    public const string TraceVariable = "SUNFLOWER_TOOLS_TRACE";

    private readonly TextWriter _output;
    private readonly TextWriter _error;

    public AuthoringCli(TextWriter output, TextWriter error)
    {
        _output = output;
        _error = error;
        Root = new RootCommand("The Sunflower House authoring tool: paints, synthesises and builds the game's content, and checks it.");
        Root.Add(ContentOption);
        Root.Add(ProjectOption);
    }

    public RootCommand Root { get; }

    public Option<DirectoryInfo> ContentOption { get; } = new("--content")
    {
        Description = "The content folder to work on (default: $SUNFLOWER_CONTENT, or the content/ folder of this repository)",
        Recursive = true,
    };

    public Option<DirectoryInfo> ProjectOption { get; } = new("--project")
    {
        Description = "The repository folder whose sources the generated enumerations go into (default: the one holding SunflowerHouse.slnx)",
        Recursive = true,
    };

    /// <summary>A count option (a bound, a number of workers): refused on the command line unless it is at least 1.</summary>
    public static Option<int?> Count(Option<int?> option)
    {
        option.Validators.Add(result =>
        {
            // A word that is no number at all is the parser's to refuse.
            if (result.Tokens.Count == 1 && int.TryParse(result.Tokens[0].Value, out var value) && value < 1)
                result.AddError($"{option.Name} must be at least 1, not {value}.");
        });
        return option;
    }

    public AuthoringCli Add(IAuthoringCommand command)
    {
        Root.Add(command.Create(this));
        return this;
    }

    /// <summary>Sets what a command runs, with the context built from the shared options.</summary>
    public void SetAction(Command command, Func<ParseResult, AuthoringContext, int> action) =>
        command.SetAction(parse => action(parse, ContextOf(parse)));

    public AuthoringContext ContextOf(ParseResult parse) => new(
        ContentLibrary.Locate(parse.GetValue(ContentOption)?.FullName),
        parse.GetValue(ProjectOption)?.FullName,
        _output);

    public int Run(IReadOnlyList<string> args)
    {
        var parse = Root.Parse(args);
        if (parse.Errors.Count > 0)
        {
            // "frob" is both an unknown word and a missing command: the unknown word says more.
            var error = parse.Errors.FirstOrDefault(e => e.Message.StartsWith("Unrecognized", StringComparison.Ordinal)) ?? parse.Errors[0];
            _error.WriteLine($"error: {Plain(OneLine(error.Message))} (see '{CommandPath(parse)} --help')");
            return Error;
        }
        try
        {
            var code = parse.Invoke(new InvocationConfiguration { Output = _output, Error = _error, EnableDefaultExceptionHandler = false });
            if (parse.Action is System.CommandLine.Help.HelpAction) WriteExamples(CommandPath(parse));
            return code;
        }
        catch (Exception e) when (e is AuthoringException or SceneFileException or IOException or InvalidDataException
                                      or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            _error.WriteLine("error: " + OneLine(e.Message));
            return Error;
        }
        catch (Exception e)
        {
            // A fault of the tool itself: still one line; the trace on request, for whoever fixes it.
            _error.WriteLine($"error: {e.GetType().Name}: {OneLine(e.Message)} (a fault of the tool; {TraceVariable}=1 shows where)");
            if (Environment.GetEnvironmentVariable(TraceVariable) == "1") _error.WriteLine(e);
            return Error;
        }
    }

    private void WriteExamples(string commandPath)
    {
        var examples = HelpExamples.For(commandPath == ToolName ? "" : commandPath[(ToolName.Length + 1)..]);
        if (examples.Count == 0) return;
        _output.WriteLine("Examples:");
        foreach (var example in examples) _output.WriteLine($"  {ToolName} {example}");
        _output.WriteLine();
    }

    private const string ToolName = "sunflower-tools";

    private static string CommandPath(ParseResult parse)
    {
        var names = new List<string>();
        for (var result = parse.CommandResult; result != null; result = result.Parent as System.CommandLine.Parsing.CommandResult)
            names.Insert(0, result.Command is RootCommand ? ToolName : result.Command.Name);
        return string.Join(' ', names);
    }

    // The parser names the type it wanted as .NET spells it; an author wants the kind of value.
    private static string Plain(string message) =>
        System.Text.RegularExpressions.Regex.Replace(message, @"as expected type '(System\.Nullable`1\[)?System\.Int32\]?'", "as a whole number");

    private static string OneLine(string message) => string.Join(' ', message.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
}
