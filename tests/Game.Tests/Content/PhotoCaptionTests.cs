/*
 * Starts the room in a given language, plays until the cabinet's photograph can be opened, and
 * compares its caption with the expected words.
 */
using Engine.Platform;
using Engine.UI;
using Game.Hints;
using Game.Tests.Screens;

namespace Game.Tests.Content;

/// <summary>The fruit photograph's caption is words of the table in the player's language, not painted into the picture.</summary>
[Collection(AppRunCollection.Name)]
public class PhotoCaptionTests
{
    [Theory]
    [InlineData(SystemLanguage.Japanese, "画家の朝ごはん")]
    [InlineData(SystemLanguage.English, "The painter's breakfast")]
    public void The_photograph_from_the_letter_cabinet_is_captioned_in_the_players_language(SystemLanguage language, string caption)
    {
        // RealRoom.NewGame takes no language, so its steps are repeated here after an Open that
        // does.
        var host = RealRoom.Open(language: language);
        RealRoom.Enter(host, RealRoom.NewGameButton);
        host.Click(RealRoom.HowToPlayClose);
        host.Step(1.6f);
        var p = new Player(host);
        Walkthrough.PlayStudy(p);
        Walkthrough.PlayWorkshopToTheToolbox(p);

        p.Face(6).Open("6-cabinetPanel").Open("6-photoPanel");

        var label = p.Here.Find("Caption")!;
        Assert.True(label.ActiveInHierarchy);
        Assert.Equal(caption, label.GetComponent<Text>()!.text);
        // Checks the table as well, so a label with fixed text cannot pass alone.
        Assert.Equal(MasterData.Instance!.GetMessage("PhotoCaption"), caption);
    }
}
