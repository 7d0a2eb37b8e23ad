/*
 * Runs the game's binding check as a process on a copy of the real content, once unchanged and
 * once with one method name misspelt, and compares the exit code and the printed problems. Only
 * the main scene is really copied; the other folders are links, so the scene can be changed
 * cheaply and the real one stays as it is.
 */
using Desktop.Diagnostics;
using Desktop.Tests.Support;

namespace Desktop.Tests;

/// <summary>SUNFLOWER_CHECK_BINDINGS=1: the game looks up every method called by name in its scene, says what fails, and ends without a window.</summary>
public class BindingCheckTests
{
    [Theory]
    [InlineData(null, 0, null)]
    [InlineData("\"method\": \"LoadGameClickInvoke\"", 1, "/Canvas/TitlePanel/ContinueButton: Title has no method \"LoadGameClickInvok\"")]
    public void TheCheckResolvesTheRealSceneAndNamesABrokenButton(string? broken, int expectedExit, string? expectedProblem)
    {
        var root = Directory.CreateTempSubdirectory("sunflower-bindings-").FullName;
        try
        {
            // The scenes folder is left out because it becomes a real directory below; through a
            // link, the changed scene would be written into the real content.
            foreach (var folder in Directory.GetDirectories(RealContent.Root).Select(Path.GetFileName).Where(f => f != "scenes"))
                Directory.CreateSymbolicLink(Path.Combine(root, folder!), Path.Combine(RealContent.Root, folder!));
            Directory.CreateDirectory(Path.Combine(root, "scenes"));
            var scene = File.ReadAllText(Path.Combine(RealContent.Root, "scenes", "Main.json"));
            if (broken != null)
            {
                // Replace does nothing when it finds no match, so without this assert the case
                // would run on an unbroken scene and fail for a misleading reason.
                Assert.Contains(broken, scene);
                scene = scene.Replace(broken, broken.Replace("Invoke\"", "Invok\""));
            }
            File.WriteAllText(Path.Combine(root, "scenes", "Main.json"), scene);

            using var game = GameProcess.Start(display: null, root, new Dictionary<string, string> { [BindingCheck.Variable] = "1" });

            Assert.True(game.WaitForExit(120) == expectedExit, game.Describe());
            var problems = game.Stdout.Where(l => l.StartsWith(BindingCheck.ProblemPrefix)).ToList();
            if (expectedProblem == null) Assert.Empty(problems);
            else Assert.Equal(BindingCheck.ProblemPrefix + expectedProblem + " a button can call.", Assert.Single(problems));
            Assert.Contains(game.Stdout, l => l.StartsWith(BindingCheck.SummaryPrefix) && l.EndsWith($"problems={problems.Count}"));
            Assert.DoesNotContain(game.Stdout, l => l.StartsWith("FIRST_FRAME_MS="));
        }
        finally
        {
            // The recursive delete removes the links themselves and doesn't follow them into the
            // real content.
            Directory.Delete(root, recursive: true);
        }
    }
}
