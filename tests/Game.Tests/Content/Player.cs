using Engine.Hosting;
using Engine.Scene;
using Game.Core;
using Game.Inventory;
using Game.Navigation;
using Tools.Rooms;

namespace Game.Tests.Content;

/// <summary>
/// Plays the real room headless the way a player does: turns to a wall, opens what is there by its
/// hotspot, turns dials and presses keys, picks and uses items from the bar. Each verb clicks through
/// the real hit test, so a hotspot that lies under something else fails the test.
/// </summary>
public sealed class Player(HeadlessHost host)
{
    private const string Buttons = "/Canvas/MoveButtons/";
    private const string ZoomClose = "/Canvas/ZoomItemBkPanel/Card/CloseButton";

    public HeadlessHost Host { get; } = host;

    public SceneObject Here => Move.Instance!.currentPanel;

    /// <summary>Steps back to the wall and turns right until wall <paramref name="view"/> shows.</summary>
    public Player Face(int view)
    {
        while (Move.Instance!.zoomNum > 0) Back();
        for (var turns = 0; Move.Instance.seenNum != view; turns++)
        {
            if (turns > 4) throw new InvalidOperationException($"Wall {view} is not in this room ({Move.Instance.seenNumMin}-{Move.Instance.seenNumMax}).");
            Host.Click(Buttons + "RightButton");
        }
        return this;
    }

    /// <summary>Opens the close-up named <paramref name="closeUp"/> from where the player is.</summary>
    public Player Open(string closeUp)
    {
        var zoom = Here.Find(Const.TBL)!.Children.Select(c => c.GetComponent<MovePanel>())
            .FirstOrDefault(m => m is { imagechangeFlg: false } && m.Panel.Name == closeUp && m.SceneObject.ActiveInHierarchy)
            ?? throw new InvalidOperationException($"Nothing at {Here.Name} opens {closeUp}.");
        Host.Click(ScenePath.Of(zoom.SceneObject));
        Host.Frame();
        Assert.Equal(closeUp, Here.Name);
        return this;
    }

    public Player Back()
    {
        Host.Click(Buttons + "BackButton");
        return this;
    }

    /// <summary>Clicks the hotspot or lock part at <paramref name="path"/>, relative to the close-up shown.</summary>
    public Player Tap(string path, int times = 1, float wait = RoomSolution.TapSeconds)
    {
        for (var i = 0; i < times; i++)
        {
            Host.Click(ScenePath.Of(Here) + "/" + Const.TBL + "/" + path);
            Host.Step(wait);
        }
        return this;
    }

    /// <summary>Turns each dial (or wheel) of the close-up's lock on by the given number of steps.</summary>
    public Player Dial(params int[] steps)
    {
        for (var i = 0; i < steps.Length; i++) Tap($"PasswordList/TriggerPassButtonList/PassCode{i}", steps[i]);
        return this;
    }

    /// <summary>Selects <paramref name="item"/> in the item bar.</summary>
    public Player Select(ItemType item)
    {
        var slot = Array.IndexOf(Item.Instance!.itemList, item);
        if (slot < 0) throw new InvalidOperationException($"{item} is not held.");
        if (Item.Instance.selectItem != item) Host.Click($"/Canvas/ItemBar/ItemScrollView/ItemBoxParent/ItemBox{slot}");
        Assert.Equal(item, Item.Instance.selectItem);
        return this;
    }

    /// <summary>Waits for a lock or a hotspot to finish, then closes the zoom window on what it gave.</summary>
    public Player Receive(ItemType item, float wait = 1.2f)
    {
        Host.Step(wait);
        Assert.True(Item.Instance!.IsItem(item), $"{item} was not given.");
        Assert.True(Host.Find("/Canvas/ZoomItemBkPanel").ActiveInHierarchy, $"{item} was given without the zoom window.");
        Host.Click(ZoomClose);
        return this;
    }

    public Player Wait(float seconds)
    {
        Host.Step(seconds);
        return this;
    }

    /// <summary>Each step of the room's solution, as the verb of the same name.</summary>
    public Player Play(IEnumerable<RoomSolution.Step> steps)
    {
        foreach (var step in steps)
        {
            _ = step switch
            {
                RoomSolution.Face face => Face(face.View),
                RoomSolution.Open open => Open(open.CloseUp),
                RoomSolution.Tap tap => Tap(tap.Path, tap.Times, tap.Wait),
                RoomSolution.Select select => Select(select.Item),
                RoomSolution.Receive receive => Receive(receive.Item, receive.Wait),
                RoomSolution.Back => Back(),
                RoomSolution.Wait wait => Wait(wait.Seconds),
                RoomSolution.Click click => Click(click.Path),
                _ => throw new ArgumentException($"The player has no verb for {step}."),
            };
        }
        return this;
    }

    public Player Click(string path)
    {
        Host.Click(path);
        return this;
    }

    public bool IsOpen(string saveKey) => Persistence.Flg.Instance!.IsFlg(Const.PASS_UNLOCK_SAVE_SUFFIX + saveKey.ToTopUpper());
}
