using Game.Core;
using Game.Navigation;
using Game.Persistence;

namespace Game.Tests.Content;

/// <summary>The room's solution, played by a <see cref="Player"/>: each lock opened with the answer its clue paints.</summary>
public static class Walkthrough
{
    /// <summary>The study: its four locks, the camera and the workshop door.</summary>
    public static void PlayStudy(Player p)
    {
        // Drawer 2: the second book's bar chart, 2-4-1, tried with the check button.
        p.Face(2).Open("2-deskPanel").Dial(2, 4, 1).Tap("PasswordList/CheckButton").Receive(ItemType.DRIVER);
        Assert.True(p.IsOpen("block"));
        // The lamp, then the camera in the dark under the desk.
        p.Open("2-desk-bottomPanel1").Tap("LampSwitchButton").Back();
        p.Back().Open("2-underPanel");
        Assert.True(p.Host.Find("/Canvas/Camera").ActiveInHierarchy);
        p.Host.Click("/Canvas/Camera/CameraFlame");
        p.Receive(ItemType.PEN, wait: 0.5f);
        Assert.False(p.Host.Find("/Canvas/Camera").ActiveInHierarchy);

        OpenColourBox(p);
        // The clock stopped at 10:25.
        p.Face(4).Open("4-clockPanel").Dial(1, 0, 2, 5).Receive(ItemType.KEY);

        // The painting: four tiles bring it back, and the vase's arrows with it.
        p.Face(1).Open("1-paintingPanel");
        // Tiles 4, 7, 13 and 23, counted 1 to 25 row by row: (row, column) from 0.
        foreach (var (row, column) in new[] { (0, 3), (1, 1), (2, 2), (4, 2) })
            p.Tap($"PasswordList/TriggerPassButtonList/ReversibleRow{row}/ReversibleChild{column}", wait: 0.8f); // each turn ends first
        Assert.All(p.Here.Descendants().Select(o => o.GetComponent<Game.Locks.ReversibleChild>()).OfType<Game.Locks.ReversibleChild>(),
            t => Assert.StartsWith("sunflower", t.GetComponent<Engine.UI.Image>()!.ActiveSprite!.Name.Replace("sunflower_mono", "grey")));
        // ← → → ← → on the cabinet, then the check button.
        p.Back().Open("1-cabinetPanel");
        foreach (var arrow in new[] { 0, 1, 1, 0, 1 }) p.Tap($"PasswordList/TriggerPassButtonList/TapAnimation{arrow}", wait: 0.2f);
        p.Tap("PasswordList/CheckButton").Wait(1.2f).Tap("GetSOUGANButton").Receive(ItemType.SOUGAN, wait: 0.1f);

        // The brass key opens the workshop door and takes the player through.
        p.Face(4).Select(ItemType.KEY).Tap("UseKEYButton");
        p.Host.Frame();
        Assert.Equal(5, Move.Instance!.seenNum);
    }

    /// <summary>The workshop: bust, crate, window, letters, poster, marks, fuse box, hatch, levers, pantry, block.</summary>
    public static void PlayWorkshop(Player p)
    {
        PlayWorkshopToTheToolbox(p);
        PlayWorkshopFromTheFuseBox(p);
    }

    /// <summary>The start of the workshop: bust, crate, window, letters, poster and the toolbox's flashlight.</summary>
    public static void PlayWorkshopToTheToolbox(Player p)
    {
        p.Face(5).Open("5-bustPanel").Select(ItemType.HAMMER).Tap("UseHAMMERButton").Wait(1.5f);
        Assert.Equal("5-bust-broken", p.Here.GetComponent<Engine.UI.Image>()!.ActiveSprite!.Name);
        // The slip in the bust: 4 1 7.
        p.Back().Open("5-cratePanel").Dial(4, 1, 7).Wait(1.2f).Tap("GetONOButton").Receive(ItemType.ONO, wait: 0.1f);
        Assert.Equal("5-crate-empty", p.Here.GetComponent<Engine.UI.Image>()!.ActiveSprite!.Name);

        // Through the binoculars the far sign reads RANCH; the letter wheels run A C E H K N R U W Y.
        p.Face(6).Open("6-windowPanel").Select(ItemType.SOUGAN).Tap("UseSOUGANButton");
        Assert.Equal("6-signPanel", p.Here.Name);
        p.Back().Back().Open("6-cabinetPanel");
        foreach (var (slot, steps) in new[] { (0, 6), (1, 0), (2, 5), (3, 1), (4, 3) })
            p.Tap($"PasswordList/TriggerPassButtonList/PassCode{slot}/next", steps);
        p.Wait(1.2f);
        Assert.True(p.IsOpen("c"));
        p.Open("6-photoPanel").Back();

        // The ultraviolet pen on the poster shows the marks ☆ ○ □ △; the keypad runs ○ △ □ ☆.
        p.Face(7).Open("7-posterPanel").Select(ItemType.PEN).Tap("UsePENButton");
        Assert.Equal("7-poster-uv", p.Here.GetComponent<Engine.UI.Image>()!.ActiveSprite!.Name);
        p.Face(8).Open("8-toolboxPanel");
        foreach (var key in new[] { 3, 0, 2, 1 }) p.Tap($"PasswordList/TriggerPassButtonList/TapAnimation{key}", wait: 0.3f);
        p.Wait(1.2f).Tap("GetLIGHTButton").Receive(ItemType.LIGHT, wait: 0.1f);
    }

    /// <summary>The end of the workshop: fuse box, hatch, levers, pantry and chopping block, up to the iron key.</summary>
    public static void PlayWorkshopFromTheFuseBox(Player p)
    {
        // The screwdriver takes the fuse box's cover off; the flashlight shows the scratches in the hatch.
        p.Back().Open("8-fuseboxPanel").Select(ItemType.DRIVER).Tap("UseDRIVERButton");
        p.Face(6).Open("6-hatchPanel").Tap("OpenHatchButton", wait: 0.5f).Select(ItemType.LIGHT).Tap("UseLIGHTButton");
        Assert.Equal("6-hatch-lit", p.Here.GetComponent<Engine.UI.Image>()!.ActiveSprite!.Name);

        // The pantry's lock takes no answer until the levers bring the power: up, down, up.
        p.Face(7).Open("7-pantryPanel").Dial(1, 5).Wait(1.2f);
        Assert.False(p.IsOpen("fluits"));
        p.Face(8).Open("8-fuseboxPanel")
            .Tap("PasswordList/TriggerPassButtonList/Lever1Up", wait: 0.2f)
            .Tap("PasswordList/TriggerPassButtonList/Lever2Down", wait: 0.2f)
            .Tap("PasswordList/TriggerPassButtonList/Lever3Up", wait: 1.2f);
        Assert.True(p.IsOpen("light"));
        Assert.Equal("7-pantry-powered", p.Host.Scene.AllObjects().First(o => o.Name == "7-pantryPanel").GetComponent<Engine.UI.Image>()!.ActiveSprite!.Name);
        // Grape and banana stand entered: the pantry opens as soon as it is seen again.
        p.Face(7).Open("7-pantryPanel").Wait(1.2f).Tap("GetWOODButton").Receive(ItemType.WOOD, wait: 0.1f);

        // The log and the axe on the chopping block split the log: the iron key.
        p.Face(8).Open("8-blockPanel").Select(ItemType.WOOD).Tap("OpenPassButton_Maki").Select(ItemType.ONO).Tap("OpenPassButton_Maki");
        Assert.True(p.IsOpen("maki"));
        p.Tap("GetKEY2Button").Receive(ItemType.KEY2, wait: 0.1f);
        Assert.True(Flg.Instance!.IsFlg("use_WOOD") && Flg.Instance.IsFlg("use_ONO"));
    }

    /// <summary>The colour box: red, teal, yellow, violet, on dials whose pictures run green, red, orange, teal, violet, yellow.</summary>
    public static void OpenColourBox(Player p) =>
        p.Face(3).Open("3-boxPanel").Dial(1, 3, 5, 4).Wait(1.2f).Tap("GetHAMMERButton").Receive(ItemType.HAMMER, wait: 0.1f);
}
