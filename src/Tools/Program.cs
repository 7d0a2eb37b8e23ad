using Tools.Authoring;
using Tools.Cli;
using Tools.Painting;
using Tools.Rooms;
using Tools.Sound;

namespace Tools;

/// <summary>The authoring command line (`dotnet run --project src/Tools -- COMMAND`); each command is a class of its own, added here with one line.</summary>
public static class Program
{
    public static int Main(string[] args) => Create(Console.Out, Console.Error).Run(args);

    public static AuthoringCli Create(TextWriter output, TextWriter error) => new AuthoringCli(output, error)
        .Add(new PaintCommand())
        .Add(new SoundCommand())
        .Add(new BuildRoomCommand())
        .Add(new WriteEnumsCommand())
        .Add(new AuditImagesCommand())
        .Add(new CheckCommand())
        .Add(new BuildContentCommand())
        .Add(new Scenes.SceneCommand())
        .Add(new RecoverPanelImagesCommand())
        .Add(new FieldsCommand())
        .Add(new Preview.PreviewCommand())
        .Add(new Exploring.ExploreCommand());
}
