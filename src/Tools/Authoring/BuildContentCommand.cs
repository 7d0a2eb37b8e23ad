using System.CommandLine;
using Tools.Cli;
using Tools.Painting;
using Tools.Rooms;
using Tools.Sound;

namespace Tools.Authoring;

/// <summary>
/// "build-content": everything generated, in the order each step needs the one before: the pictures,
/// the sounds, the scene (which reads the pictures' sizes), the enumerations (which read the scene),
/// then the picture audit. Stops at the first step that does not finish cleanly, with its exit code.
/// </summary>
public sealed class BuildContentCommand : IAuthoringCommand
{
    public Command Create(AuthoringCli cli)
    {
        var command = new Command("build-content", "Run paint, sound, build-room, write-enums and audit-images in that order");
        cli.SetAction(command, (_, context) => Run(context));
        return command;
    }

    public static int Run(AuthoringContext context)
    {
        var steps = new (string Name, Func<int> Run)[]
        {
            ("paint", () => PaintCommand.Run(context.ContentRoot, [], context.Output)),
            ("sound", () => SoundCommand.Run(context.ContentRoot, [], context.Output)),
            ("build-room", () => BuildRoomCommand.Run(context.ContentRoot, context.Output)),
            ("write-enums", () => WriteEnumsCommand.Run(context.ContentRoot, context.ProjectRoot, context.Output)),
            ("audit-images", () => AuditImagesCommand.Run(context.ContentRoot, context.Output)),
        };
        foreach (var (name, run) in steps)
        {
            context.Output.WriteLine($"== {name}");
            var code = run();
            if (code != AuthoringCli.Done)
            {
                context.Output.WriteLine($"build-content stopped: {name} exited with {code}");
                return code;
            }
        }
        return AuthoringCli.Done;
    }
}
