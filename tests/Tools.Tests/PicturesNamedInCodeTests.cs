using System.Text.RegularExpressions;
using Engine.Content;
using Game.DevTools.Audits;

namespace Tools.Tests;

/// <summary>The list of pictures the code asks for by name, checked against the code and the content.</summary>
public class PicturesNamedInCodeTests
{
    private static readonly Regex Literal = new("\"([^\"\\\\]+)\"", RegexOptions.CultureInvariant);

    // The game's sources, where a picture asked for by name must be declared; the list's own file left out.
    private static readonly string Sources = string.Concat(Directory.GetFiles(Path.Combine(FixtureContent.RealProject, "src", "Game"), "*.cs", SearchOption.AllDirectories)
        .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && Path.GetFileName(f) != "PicturesNamedInCode.cs")
        .Select(File.ReadAllText));

    [Fact]
    public void EveryListedPictureExistsAndIsNamedInTheCode()
    {
        var content = new ContentLibrary(FixtureContent.RealContent);
        // Written whole or in two pieces ("3-light" + "-on"), as the lamp switch does.
        var code = Sources.Replace("\" + \"", "");
        foreach (var name in PicturesNamedInCode.All)
        {
            Assert.True(content.FindSprite(name) != null, $"{name} is listed but no picture has that name");
            Assert.True(code.Contains('"' + name + '"') || code.Contains("/" + name + '"'), $"{name} is listed but the game's code does not name it");
        }
    }

    [Fact]
    public void EveryMainPictureTheGameNamesInItsCodeIsListedOrInTheScene()
    {
        var content = new ContentLibrary(FixtureContent.RealContent);
        var scene = File.ReadAllText(Path.Combine(FixtureContent.RealContent, "scenes", "Main.json"));
        var codeFound = ImageAudit.FoldersLoadedByCode.SelectMany(content.LoadAllSprites).Select(s => s.Name).ToHashSet();
        var named = Literal.Matches(Sources).Select(m => m.Groups[1].Value).Where(n => content.FindSprite(n) != null && !codeFound.Contains(n)).Distinct();

        var missing = named.Where(n => !PicturesNamedInCode.All.Contains(n) && !scene.Contains('"' + n + '"')).ToList();

        Assert.True(missing.Count == 0, "named in the game's code, in no scene field and not in PicturesNamedInCode: " + string.Join(", ", missing));
    }
}
