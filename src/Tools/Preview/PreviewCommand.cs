/*
 * Reads one scene file and turns each of its panels into an outlined picture, then lists them all
 * on one HTML page. Create's action hands each panel to Draw, which paints the panel's sprite,
 * walks the objects below it with Parts, sorts them with Kind and marks them with Outline. Each
 * result is kept in memory as a Page, and Index builds the HTML from those same pages, so pictures
 * and list agree. The methods share no changing state; an unreadable picture ends the run by
 * exception.
 */
using System.CommandLine;
using System.Net;
using System.Numerics;
using System.Text;
using Engine.Content;
using Engine.Scene;
using Engine.SceneFiles;
using Engine.UI;
using Game.Core;
using SkiaSharp;
using Tools.Cli;
using Tools.Rooms;

namespace Tools.Preview;

/// <summary>
/// "preview": for every view and close-up of a scene, a PNG of its picture with every hotspot, lock part
/// and control outlined and named, and one index.html of them: what an author looks over before playing.
/// Hotspots are orange, a lock's parts teal, any other control blue; what starts hidden is dashed.
/// </summary>
public sealed class PreviewCommand : IAuthoringCommand
{
    /// <summary>
    /// Index's stylesheet repeats these colours by hand: f08a24 and 1fa89a match exactly, while the
    /// control's text there is the lighter 6f9cf0. Change both places together.
    /// </summary>
    private static readonly SKColor Hotspot = new(0xf0, 0x8a, 0x24);
    private static readonly SKColor LockPart = new(0x1f, 0xa8, 0x9a);
    private static readonly SKColor Control = new(0x3b, 0x6f, 0xd8);

    public Command Create(AuthoringCli cli)
    {
        var output = new Option<DirectoryInfo>("--out") { Description = "Where the pictures and index.html go (default: ./preview)" };
        var sceneFile = new Option<FileInfo>("--scene") { Description = "The scene file (default: scenes/Main.json of the content folder)" };
        var command = new Command("preview", "Draw every view and close-up with its hotspots, lock parts and controls outlined and named, and an HTML index") { output, sceneFile };
        cli.SetAction(command, (parse, context) =>
        {
            var folder = parse.GetValue(output)?.FullName ?? Path.Combine(Directory.GetCurrentDirectory(), "preview");
            var content = new ContentLibrary(context.ContentRoot);
            var path = parse.GetValue(sceneFile)?.FullName ?? content.ScenePath("Main");
            var scene = new SceneFileReader(SceneBuilderExtensions.GameTypes, content).ReadFile(path);
            // Every page is drawn before any is written: a picture that cannot be read leaves no half preview.
            var pages = Scenes.ScenePanels.All(scene).Select(panel => Draw(panel, path, content)).ToList();
            // Does nothing when the folder exists; files of the same name are then overwritten and
            // others stay.
            Directory.CreateDirectory(folder);
            foreach (var page in pages) File.WriteAllBytes(Path.Combine(folder, page.File), page.Png);
            File.WriteAllText(Path.Combine(folder, "index.html"), Index(path, pages));
            context.Output.WriteLine($"wrote {pages.Count} pictures and {Path.Combine(folder, "index.html")}");
            return AuthoringCli.Done;
        });
        return command;
    }

    /// <summary>
    /// Path titles the page in the index, File is the name both written to disk and linked from the
    /// HTML, and Parts keeps the order in which the outlines were drawn.
    /// </summary>
    private sealed record Page(string Path, string File, byte[] Png, IReadOnlyList<(string Name, string Kind, bool Hidden)> Parts);

    /// <summary>
    /// Needs an object named by Const.TBL in the panel, as the result of Find is used without a
    /// null check.
    /// </summary>
    private static Page Draw(SceneObject panel, string scenePath, ContentLibrary content)
    {
        // The cast drops fractions, so 1280.7 gives 1280, and the floor of 1 keeps a panel without
        // size from asking for an empty surface.
        var width = (int)Math.Max(1, panel.Rect.Size.X);
        var height = (int)Math.Max(1, panel.Rect.Size.Y);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        // This grey stays visible where a panel has no sprite or its sprite is transparent.
        canvas.Clear(new SKColor(0x40, 0x40, 0x40));
        if (panel.GetComponent<Image>()?.sprite is { } sprite)
            using (var picture = ReadWhole(sprite.Path)
                ?? throw new AuthoringException($"{scenePath}: object {ScenePath.Of(panel)}: field image.sprite: {Path.GetRelativePath(content.Root, sprite.Path)} cannot be read as a picture"))
                canvas.DrawBitmap(picture, new SKRect(0, 0, width, height));

        var parts = new List<(string, string, bool)>();
        // The walk starts from the identity, so positions are measured from the origin of the
        // Const.TBL object, which Outline puts at the picture's centre.
        foreach (var (obj, toPanel) in Parts(panel.Find(Const.TBL)!, Matrix3x2.Identity, inLock: false))
        {
            var kind = Kind(obj.Obj, obj.InLock);
            if (kind == null) continue;
            // An object is hidden by its own switch or by that of an ancestor inside the walk; the
            // states of the panel and of the Const.TBL object are not counted.
            var hidden = !obj.Obj.ActiveSelf || !obj.ShownInPanel;
            Outline(canvas, obj.Obj, toPanel, width, height, kind switch { "lock" => LockPart, "hotspot" => Hotspot, _ => Control }, hidden);
            // Cuts the panel's path and the slash after it: with panel "A/Desk" (6 characters),
            // "A/Desk/T/Box" is cut from index 7 and leaves "T/Box".
            parts.Add((ScenePath.Of(obj.Obj)[(ScenePath.Of(panel).Length + 1)..], kind, hidden));
        }

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return new Page(ScenePath.Of(panel), FileName(ScenePath.Of(panel)), data.ToArray(), parts);
    }

    private sealed record Part(SceneObject Obj, bool InLock, bool ShownInPanel);

    // Everything under the hotspots, with its matrix into the panel's space; a lock's parts are marked.
    private static IEnumerable<(Part Obj, Matrix3x2 ToPanel)> Parts(SceneObject parent, Matrix3x2 parentToPanel, bool inLock, bool shown = true)
    {
        foreach (var child in parent.Children)
        {
            // Vectors are multiplied from the left here, so the child's own matrix must come first
            // and the parent's second; swapped, turned or scaled parents would misplace their
            // children.
            var toPanel = child.Rect.LocalMatrix() * parentToPanel;
            var isLock = inLock || child.GetComponent<Game.Locks.OpenPassBase>() != null || child.GetComponent<Game.Locks.Reversible>() != null;
            // A parent is yielded before its children, so their outlines and labels are drawn over
            // its own. The shown flag covers ancestors only; Draw adds the object's own state.
            yield return (new Part(child, isLock, shown), toPanel);
            foreach (var below in Parts(child, toPanel, isLock, shown && child.ActiveSelf)) yield return below;
        }
    }

    // What an author clicks: a picture that takes clicks, or anything with a click handler or button.
    private static string? Kind(SceneObject obj, bool inLock)
    {
        var clickable = obj.GetComponent<IClickHandler>() != null || obj.GetComponent<Button>() != null
                        || obj.GetComponent<Image>() is { raycastTarget: true };
        // An OpenPassBase object is listed even when it takes no clicks, so the lock itself
        // appears; a Reversible object without clicks is left out.
        if (!clickable && !(inLock && obj.GetComponent<Game.Locks.OpenPassBase>() != null)) return null;
        // Tested before the handler, so a clickable object inside a lock counts as a lock part,
        // not a hotspot.
        if (inLock) return "lock";
        return obj.GetComponent<IClickHandler>() != null ? "hotspot" : "control";
    }

    private static void Outline(SKCanvas canvas, SceneObject obj, Matrix3x2 toPanel, int width, int height, SKColor colour, bool hidden)
    {
        var half = obj.Rect.Size / 2;
        // Goes from the object's space, with its origin in the middle and y up, to pixels from the
        // top left with y down. In a 200 by 100 picture, panel point (50, 20) lands on pixel (150,
        // 30).
        SKPoint P(float x, float y)
        {
            var v = Vector2.Transform(new Vector2(x, y), toPanel);
            return new SKPoint(v.X + width / 2f, height / 2f - v.Y);
        }
        // Four transformed corners rather than a rectangle, so a rotated object gets a rotated
        // outline.
        using var path = new SKPath();
        path.MoveTo(P(-half.X, half.Y));
        path.LineTo(P(half.X, half.Y));
        path.LineTo(P(half.X, -half.Y));
        path.LineTo(P(-half.X, -half.Y));
        path.Close();
        using var stroke = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = colour,
            PathEffect = hidden ? SKPathEffect.CreateDash([10, 6], 0) : null,
        };
        canvas.DrawPath(path, stroke);
        var corner = P(-half.X, half.Y);
        using var font = new SKFont(Painting.Fonts.Japanese, 15);
        using var ink = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var back = new SKPaint { Color = colour.WithAlpha(hidden ? (byte)150 : (byte)220) };
        var label = obj.Name;
        // The 8 extra pixels leave 4 on each side of the text, whose baseline lies 15 down in a
        // plate 19 high. The plate stays level even when the outline is turned.
        var w = font.MeasureText(label);
        canvas.DrawRect(corner.X, corner.Y, w + 8, 19, back);
        canvas.DrawText(label, corner.X + 4, corner.Y + 15, font, ink);
    }

    /// <summary>The picture, or null for a file that is no picture or is cut short (which the decoder alone would half draw).</summary>
    private static SKBitmap? ReadWhole(string path)
    {
        using var codec = File.Exists(path) ? SKCodec.Create(path) : null;
        // Size is judged from the header, before any memory for pixels is allocated.
        if (codec == null || codec.Info.Width > ImageHeader.MaxSide || codec.Info.Height > ImageHeader.MaxSide) return null;
        var picture = new SKBitmap(codec.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Premul));
        // Only a full decode counts, so an incomplete one also gives null. On success the caller
        // owns the bitmap and must dispose it.
        if (codec.GetPixels(picture.Info, picture.GetPixels()) == SKCodecResult.Success) return picture;
        picture.Dispose();
        return null;
    }

    /// <summary>
    /// "/Room/Desk 1" becomes "Room_Desk_1.png". Only ASCII letters, digits, '-' and '_' survive
    /// before the extension, which is why Index can put the name into attributes without encoding.
    /// </summary>
    private static string FileName(string path) => string.Concat(path.Trim('/').Replace('/', '_').Select(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_')) + ".png";

    private static string Index(string scenePath, List<Page> pages)
    {
        var html = new StringBuilder();
        html.Append("<!DOCTYPE html>\n<html lang=\"ja\"><head><meta charset=\"utf-8\"><title>Preview: ")
            .Append(WebUtility.HtmlEncode(Path.GetFileName(scenePath))).Append("</title>\n<style>body{font-family:sans-serif;background:#222;color:#eee}"
                + "section{display:inline-block;vertical-align:top;margin:12px;width:420px}img{width:400px;border:1px solid #555}"
                + ".hotspot{color:#f08a24}.lock{color:#1fa89a}.control{color:#6f9cf0}.hidden{opacity:.6;font-style:italic}</style></head><body>\n")
            .Append("<h1>").Append(WebUtility.HtmlEncode(scenePath)).Append("</h1>\n<p><span class=\"hotspot\">hotspot</span> · <span class=\"lock\">lock part</span> · "
                + "<span class=\"control\">control</span> · <span class=\"hidden\">dashed: hidden at the start</span></p>\n");
        foreach (var page in pages)
        {
            html.Append("<section><h2>").Append(WebUtility.HtmlEncode(page.Path)).Append("</h2><a href=\"").Append(page.File).Append("\"><img src=\"")
                .Append(page.File).Append("\" alt=\"").Append(WebUtility.HtmlEncode(page.Path)).Append("\"></a><ul>");
            // The kind is used directly as the CSS class, so Kind's three strings must match the
            // stylesheet's selectors.
            foreach (var (name, kind, hidden) in page.Parts)
                html.Append("<li class=\"").Append(kind).Append(hidden ? " hidden" : "").Append("\">").Append(WebUtility.HtmlEncode(name)).Append("</li>");
            html.Append("</ul></section>\n");
        }
        return html.Append("</body></html>\n").ToString();
    }
}
