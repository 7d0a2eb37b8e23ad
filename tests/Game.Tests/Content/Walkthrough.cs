using Game.Core;
using Game.Navigation;
using Game.Persistence;
using static Tools.Rooms.RoomSolution;

namespace Game.Tests.Content;

/// <summary>The room's solution (<see cref="Tools.Rooms.RoomSolution"/>), played by a <see cref="Player"/>, the room checked after each stage.</summary>
public static class Walkthrough
{
    /// <summary>The study: its four locks, the camera and the workshop door.</summary>
    public static void PlayStudy(Player p)
    {
        p.Play(DeskDrawer);
        Assert.True(p.IsOpen("block"));
        p.Play(LampAndUnderTheDesk);
        Assert.True(p.Host.Find("/Canvas/Camera").ActiveInHierarchy);
        p.Play(Camera);
        Assert.False(p.Host.Find("/Canvas/Camera").ActiveInHierarchy);

        OpenColourBox(p);
        p.Play(Clock);

        p.Play(Painting);
        Assert.All(p.Here.Descendants().Select(o => o.GetComponent<Game.Locks.ReversibleChild>()).OfType<Game.Locks.ReversibleChild>(),
            t => Assert.StartsWith("sunflower", t.GetComponent<Engine.UI.Image>()!.ActiveSprite!.Name.Replace("sunflower_mono", "grey")));
        p.Play(Cabinet);

        p.Play(StudyDoor);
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
        p.Play(Bust);
        Assert.Equal("5-bust-broken", p.Here.GetComponent<Engine.UI.Image>()!.ActiveSprite!.Name);
        p.Play(Crate);
        Assert.Equal("5-crate-empty", p.Here.GetComponent<Engine.UI.Image>()!.ActiveSprite!.Name);

        p.Play(Binoculars);
        Assert.Equal("6-signPanel", p.Here.Name);
        p.Play(LetterCabinet);
        Assert.True(p.IsOpen("c"));
        p.Play(Photo);

        p.Play(Poster);
        Assert.Equal("7-poster-uv", p.Here.GetComponent<Engine.UI.Image>()!.ActiveSprite!.Name);
        p.Play(Toolbox);
    }

    /// <summary>The end of the workshop: fuse box, hatch, levers, pantry and chopping block, up to the iron key.</summary>
    public static void PlayWorkshopFromTheFuseBox(Player p)
    {
        p.Play(FuseBoxAndHatch);
        Assert.Equal("6-hatch-lit", p.Here.GetComponent<Engine.UI.Image>()!.ActiveSprite!.Name);

        p.Play(PantryUnpowered);
        Assert.False(p.IsOpen("fluits"));
        p.Play(Levers);
        Assert.True(p.IsOpen("light"));
        Assert.Equal("7-pantry-powered", p.Host.Scene.AllObjects().First(o => o.Name == "7-pantryPanel").GetComponent<Engine.UI.Image>()!.ActiveSprite!.Name);
        p.Play(Pantry);

        p.Play(ChoppingBlock);
        Assert.True(p.IsOpen("maki"));
        p.Play(IronKey);
        Assert.True(Flg.Instance!.IsFlg("use_WOOD") && Flg.Instance.IsFlg("use_ONO"));
    }

    public static void OpenColourBox(Player p) => p.Play(ColourBox);

    /// <summary>The whole room played from a new game up to the study door, the iron key selected in front of it.</summary>
    public static Player ToTheStudyDoorWithTheIronKey()
    {
        var p = new Player(RealRoom.NewGame());
        PlayStudy(p);
        PlayWorkshop(p);
        // Back through the workshop door to the study door.
        p.Face(5).Tap("StudyDoorButton");
        p.Host.Frame();
        Assert.Equal(4, Move.Instance!.seenNum);
        return p.Face(1).Open("1-doorPanel").Select(ItemType.KEY2);
    }
}
