using Engine.Content;
using Tools.Painting;

namespace Tools;

/// <summary>The authoring command line: "paint" regenerates the pictures under content/Images, "build-room" the main scene, "sound" the effects and music under content/Sounds, "audit-images" checks the pictures against the scene, "write-enums" regenerates ItemType and HintKeyList.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] is "-h" or "--help")
        {
            Console.WriteLine("usage: sunflower-tools paint [picture names...] | build-room | sound [names...] | audit-images | write-enums");
            return args.Length == 0 ? 1 : 0;
        }
        var content = ContentLibrary.Locate();
        return args[0] switch
        {
            "paint" => PaintCommand.Run(content, args.Skip(1).ToList(), Console.Out),
            "build-room" => Rooms.BuildRoomCommand.Run(content, Console.Out),
            "sound" => Sound.SoundCommand.Run(content, args.Skip(1).ToList(), Console.Out),
            "audit-images" => Authoring.AuditImagesCommand.Run(content, Console.Out),
            "write-enums" => Authoring.WriteEnumsCommand.Run(content, Authoring.ProjectRoot.Locate(), Console.Out),
            _ => Unknown(args[0]),
        };
    }

    private static int Unknown(string command)
    {
        Console.Error.WriteLine($"unknown command '{command}' (try --help)");
        return 1;
    }
}
