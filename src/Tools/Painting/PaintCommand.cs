/*
 * Turns painting code into image files. Create wires the command so that its action calls Run with
 * the content folder and the names given. Run picks the pictures and icons, refuses unknown names,
 * then has Render turn each picture into PNG bytes and writes them; PaintIcon does the same for
 * icons and wraps the bytes with WindowsIcon. Existing files are overwritten.
 */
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
        // Each offending token adds its own error, so two mistyped options are both reported. A
        // picture whose name began with a dash could not be asked for.
        names.Validators.Add(result =>
        {
            foreach (var token in result.Tokens)
                if (token.Value.StartsWith('-')) result.AddError($"Unrecognized option '{token.Value}'.");
        });
        return names;
    }

    /// <summary>
    /// An empty collection selects everything. Names match exactly, case included, and without
    /// folder or extension. Success returns 0, and an unknown name throws.
    /// </summary>
    public static int Run(string contentRoot, IReadOnlyCollection<string> only, TextWriter output)
    {
        var pictures = PictureCatalog.All.Where(p => only.Count == 0 || only.Contains(p.Name)).ToList();
        var icons = PictureCatalog.Icons.Where(p => only.Count == 0 || only.Contains(p.Name)).ToList();
        // A name is unknown when no picture and no icon bears it. The check stands before the
        // first write, so one mistyped name among good ones leaves the files on disk untouched.
        var unknown = only.Where(n => PictureCatalog.All.Concat(PictureCatalog.Icons).All(p => p.Name != n)).ToList();
        if (unknown.Count > 0) throw new AuthoringException($"no picture named {string.Join(", ", unknown)} (a picture is named by its file's name alone: 4-clock for Images/room1/4-clock.png)");
        foreach (var picture in pictures)
        {
            var path = Path.Combine(contentRoot, "Images", picture.Folder, picture.Name + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, Render(picture));
            output.WriteLine($"painted {Path.GetRelativePath(contentRoot, path)} ({picture.Width} x {picture.Height})");
        }
        foreach (var icon in icons) PaintIcon(contentRoot, icon, output);
        return 0;
    }

    /// <summary>An icon as a PNG (the window, Linux launchers) and as a Windows icon file holding that PNG (the program file).</summary>
    private static void PaintIcon(string contentRoot, Picture icon, TextWriter output)
    {
        var folder = Path.Combine(contentRoot, IconFolder);
        Directory.CreateDirectory(folder);
        // Rendered once, so the PNG file and the image inside the icon file are the same bytes.
        var png = Render(icon);
        File.WriteAllBytes(Path.Combine(folder, icon.Name + ".png"), png);
        File.WriteAllBytes(Path.Combine(folder, icon.Name + ".ico"), WindowsIcon(png, icon.Width, icon.Height));
        output.WriteLine($"painted {IconFolder}/{icon.Name}.png and .ico ({icon.Width} x {icon.Height})");
    }

    public const string IconFolder = "Icon";

    // An ICO file with one PNG image: a 6-byte header, one 16-byte directory entry, then the PNG.
    public static byte[] WindowsIcon(byte[] png, int width, int height)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        // BinaryWriter writes low byte first, as the format wants. The header is a reserved 0,
        // type 1 for an icon, and a count of one image.
        w.Write((ushort)0);
        w.Write((ushort)1);
        w.Write((ushort)1);
        // The size fields are single bytes, and 0 stands for 256: a width of 48 is written as 48,
        // a width of 256 as 0.
        w.Write((byte)(width >= 256 ? 0 : width));
        w.Write((byte)(height >= 256 ? 0 : height));
        w.Write((byte)0);
        w.Write((byte)0);
        // One colour plane, then 32 bits per pixel.
        w.Write((ushort)1);
        w.Write((ushort)32);
        w.Write(png.Length);
        // The image's offset from the start of the file: 6 + 16 = 22. A second directory entry
        // would move it by 16.
        w.Write(6 + 16);
        w.Write(png);
        w.Flush();
        return stream.ToArray();
    }

    public static byte[] Render(Picture picture)
    {
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        // What the picture leaves unpainted stays transparent in the PNG.
        surface.Canvas.Clear(SKColors.Transparent);
        picture.Paint(new Painter(surface.Canvas, picture.Darkness));
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // The bytes are copied into a managed array, so they outlive the Skia objects disposed on
        // return.
        return data.ToArray();
    }
}
