using System.CommandLine;
using SkiaSharp;
using Tools.Cli;

namespace Tools.Painting;

/// <summary>"paint [names...]": paints the game's pictures into content/Images as PNG files.</summary>
public sealed class PaintCommand : IAuthoringCommand
{
    public Command Create(AuthoringCli cli)
    {
        var names = NamesArgument("pictures to paint (default: all of them)");
        var command = new Command("paint", "Paint the pictures under Images/ from their code") { names };
        cli.SetAction(command, (parse, context) => Run(context.ContentRoot, parse.GetValue(names) ?? [], context.Output));
        return command;
    }

    /// <summary>Names given on the command line; something that looks like an option is refused, not taken for a name.</summary>
    public static Argument<string[]> NamesArgument(string description)
    {
        var names = new Argument<string[]>("names") { Description = description, Arity = ArgumentArity.ZeroOrMore };
        names.Validators.Add(result =>
        {
            foreach (var token in result.Tokens)
                if (token.Value.StartsWith('-')) result.AddError($"Unrecognized option '{token.Value}'.");
        });
        return names;
    }

    public static int Run(string contentRoot, IReadOnlyCollection<string> only, TextWriter output)
    {
        var pictures = PictureCatalog.All.Where(p => only.Count == 0 || only.Contains(p.Name)).ToList();
        var unknown = only.Where(n => PictureCatalog.All.All(p => p.Name != n)).ToList();
        if (unknown.Count > 0) throw new AuthoringException($"no picture named {string.Join(", ", unknown)}");
        foreach (var picture in pictures)
        {
            var path = Path.Combine(contentRoot, "Images", picture.Folder, picture.Name + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, Render(picture));
            output.WriteLine($"painted {Path.GetRelativePath(contentRoot, path)} ({picture.Width} x {picture.Height})");
        }
        return 0;
    }

    public static byte[] Render(Picture picture)
    {
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        picture.Paint(new Painter(surface.Canvas, picture.Darkness));
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
