using Tools.Authoring;

namespace Tools.Cli;

/// <summary>What a running command works on: the content folder, the project folder and where it prints.</summary>
public sealed class AuthoringContext(string contentRoot, string? projectRoot, TextWriter output)
{
    private readonly Lazy<string> _project = new(() => projectRoot ?? Authoring.ProjectRoot.Locate());

    public string ContentRoot { get; } = contentRoot;

    /// <summary>The repository folder (for commands that write sources); found on first use.</summary>
    public string ProjectRoot => _project.Value;

    public TextWriter Output { get; } = output;
}
