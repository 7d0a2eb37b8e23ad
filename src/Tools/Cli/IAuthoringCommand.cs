using System.CommandLine;

namespace Tools.Cli;

/// <summary>One command of the authoring tool: its name, help, options and what it runs.</summary>
public interface IAuthoringCommand
{
    Command Create(AuthoringCli cli);
}
