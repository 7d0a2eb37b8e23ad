/*
 * Runs the audit and enumeration commands, and a check of the image reference file, against the
 * real game content and project, so a failure here can come from an edit to content as well as to
 * code. Commands run in process through FixtureContent.Capture, which gives back the exit code and
 * the printed text, and that text goes to the test log before it is asserted. The one command here
 * that writes files gets a scratch project to write to.
 */
using System.Reflection;
using Engine.Content;
using Engine.SceneFiles;
using Game.DevTools.Audits;
using Game.Navigation;
using Tools.Authoring;
using Xunit.Abstractions;

namespace Tools.Tests;

/// <summary>The tools run on the game's own room.</summary>
public class RealContentTests(ITestOutputHelper testOutput)
{
    [Fact]
    public void TheAuditsPassOnTheRoom()
    {
        var (code, output) = FixtureContent.Capture(o => AuditImagesCommand.Run(FixtureContent.RealContent, o));
        testOutput.WriteLine(output);

        Assert.Equal(0, code);
        Assert.Contains("同名の画像は、存在しませんでした。", output);
        // The success line must come last, so nothing may be printed after it. Line endings are
        // levelled first because the command may write the platform's own.
        Assert.EndsWith("the pictures are in order\n", output.Replace("\r\n", "\n"));
    }

    [Fact]
    public void TheReferenceFileNamesOnlyGameTypesAndFieldsOfTheKindItSays()
    {
        var config = ImageSearchConfig.Load(new ContentLibrary(FixtureContent.RealContent));
        var types = TypeRegistry.FromAssemblies(typeof(Game.MainScene.Main).Assembly);

        foreach (var entry in config.Entries)
        {
            var type = types.Find(entry.TypeName);
            Assert.True(type != null, $"{entry.TypeName} is no component type of the game");
            // A field's kind is tested by assignability: IEnumerable<Sprite> accepts a Sprite[] as
            // well as a List<Sprite>, while a lone Sprite listed under SpriteArray fails.
            foreach (var (fields, kind) in new[] { (entry.ImageChange, typeof(IEnumerable<ImageChange>)), (entry.SpriteArray, typeof(IEnumerable<Sprite>)), (entry.Sprite, typeof(Sprite)) })
                foreach (var name in fields)
                {
                    // Private fields are not found, so naming one fails the test. FlattenHierarchy
                    // adds public static fields inherited from base classes, which reflection
                    // otherwise leaves out.
                    var field = type!.GetField(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy);
                    Assert.True(field != null && kind.IsAssignableFrom(field.FieldType), $"{entry.TypeName}.{name} is no public {kind.Name} field");
                }
        }
    }

    [Fact]
    public void TheEnumerationsInTheProjectAreTheOnesTheContentGives()
    {
        // The command writes into this scratch project, and the files in the real project serve as
        // the expected text.
        using var scratch = new FixtureContent();

        var (code, output) = FixtureContent.Capture(o => WriteEnumsCommand.Run(FixtureContent.RealContent, scratch.Project, o));
        testOutput.WriteLine(output);

        Assert.Equal(0, code);
        // The comparison is of whole files, so an item picture or lock added to the content
        // without running the command again fails here, and so does a hand edit of either file.
        foreach (var path in new[] { WriteEnumsCommand.ItemTypePath, WriteEnumsCommand.HintKeyListPath })
            Assert.Equal(File.ReadAllText(Path.Combine(FixtureContent.RealProject, path)), File.ReadAllText(Path.Combine(scratch.Project, path)));
    }
}
