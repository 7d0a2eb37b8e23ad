using Engine.Scene;
using Engine.UI;
using Game.Core;
using Game.Navigation;

namespace Game.Locks;

/// <summary>
/// A dial of a number, picture or block lock. A number dial shows its digit on its first child's
/// label; a picture dial shows a picture of the lock's list on itself (or on <see cref="PassCodeBase.ChangeImg"/>);
/// a block column fills its children from the last one up, one per click, and empties after the last.
/// </summary>
public class PassCode : PassCodeBase
{
    /// <summary>A block column: the colour of a filled block.</summary>
    [CustomLabel("ブロックの色")]
    public Color BlockColor = new(0, 0, 0, 1);
    /// <summary>A block column: the colour of an empty block.</summary>
    [CustomLabel("空のブロックの色")]
    public Color ReturnBlockColor = new(1, 1, 1, 1);
    /// <summary>Its own object; set as it starts, so leave it unset.</summary>
    [CustomLabel("自身のオブジェクト")]
    public SceneObject? thisGo;

    public override void UpdatePass()
    {
        thisGo = SceneObject;
        switch (Parent!.passType.ToString())
        {
            case "Number": NumberUpdatePassAction(); break;
            case "Image": ImageUpdatePassAction(); break;
            case "Block": BlockUpdatePassAction(); break;
            default: Runtime.Log.Error("存在しないパスタイプ"); break;
        }
    }

    public void NumberUpdatePassAction()
    {
        UpdatePassNum(NumberList);
        Label(thisGo!).text = NumberList[passNum];
    }

    public void ImageUpdatePassAction()
    {
        var lockParent = Parent!;
        // The main list's pictures bound the position, for dials of the sub list too.
        UpdatePassNum(lockParent.ImageList.WhereNotNull());
        var list = lockParent.multiImageList && ImageListType.ToString() == "sub" ? lockParent.SubImageList : lockParent.ImageList;
        Move.Instance!.ImageChange(ChangeImg ?? thisGo!, list[passNum]);
    }

    public void BlockUpdatePassAction()
    {
        var blocks = thisGo!.Children;
        var n = blocks.Count;
        // Position 0 comes only from a continue of a column that had been emptied: show it empty.
        if (passNum > n || passNum == 0)
        {
            passNum = 0;
            ChangeBlockBaseColor();
            return;
        }
        // Every filled block, not only the newest: a continued game restores a column in one step.
        for (var i = n - passNum; i < n; i++) BlockImage(blocks[i]).color = BlockColor;
    }

    /// <summary>Shows every block of the column empty.</summary>
    public void ChangeBlockBaseColor()
    {
        foreach (var block in SceneObject.Children) BlockImage(block).color = ReturnBlockColor;
    }

    private static Text Label(SceneObject dial) =>
        (dial.ChildCount > 0 ? dial.GetChild(0).GetComponent<Text>() : null)
        ?? throw new InvalidOperationException($"The dial {ScenePath.Of(dial)} has no label on its first child.");

    private static Image BlockImage(SceneObject block) =>
        block.GetComponent<Image>() ?? throw new InvalidOperationException($"The block {ScenePath.Of(block)} has no image.");
}
