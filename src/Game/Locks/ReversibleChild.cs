using System.Collections;
using System.Globalization;
using Engine.Content;
using Engine.Scene;
using Engine.Timing;
using Engine.UI;
using Game.Core;
using Game.Navigation;

namespace Game.Locks;

/// <summary>
/// One tile of a <see cref="Reversible"/> grid (tile → row → "TriggerPassButtonList" → grid). A click
/// flips it with its eight neighbours; each flipped tile swaps its picture at once and makes one full
/// turn about its horizontal axis, during which a click on it does nothing.
/// </summary>
public class ReversibleChild : ClickHandlerBase
{
    private const int TURN_STEPS = 36;
    private const float TURN_STEP_DEGREES = 10f;
    private const float TURN_STEP_SECONDS = 0.01f;

    /// <summary>The grid it belongs to; found as it starts, so leave it unset.</summary>
    [CustomLabel("盤")]
    public Reversible? Parent;

    /// <summary>The back picture, shown while flipped; set by the grid.</summary>
    [CustomLabel("裏の画像")]
    public Sprite? reversibleOn;

    /// <summary>The front picture, shown while not flipped; set by the grid.</summary>
    [CustomLabel("表の画像")]
    public Sprite? reversibleOff;

    /// <summary>The authored state, used while the tile's row has nothing saved.</summary>
    [CustomLabel("裏返っている")]
    public bool isReverse = false;

    /// <summary>Its row in the grid, from 0.</summary>
    [CustomLabel("行")]
    public int reverseRow = 0;
    /// <summary>Its column in the grid, from 0.</summary>
    [CustomLabel("列")]
    public int reverseColumn = 0;

    private bool turnBool = false;

    /// <summary>The tile's own object.</summary>
    [CustomLabel("自身のオブジェクト")]
    public SceneObject? thisGo;

    // The tilt the running turn started from: a full turn ends there again.
    private float turnFrom;

    protected override void Awake()
    {
        Parent = SceneObject.ParentObjectCount(3).GetComponent<Reversible>()
            ?? throw new InvalidOperationException($"The flip tile {ScenePath.Of(SceneObject)} has no Reversible three levels up.");
        thisGo = SceneObject;
    }

    // Leaving the close-up mid-turn abandons the turn; finish it here, or the tile would stay tilted
    // and refuse every click until the scene is next loaded.
    protected override void OnDisable()
    {
        if (!turnBool) return;
        thisGo!.Rect.RotationX = turnFrom;
        turnBool = false;
    }

    protected override void MainProcess()
    {
        if (!turnBool) ReversibleUpdatePassAction();
    }

    /// <summary>Flips this tile and its neighbours inside the grid, then saves the rows they lie in.</summary>
    public void ReversibleUpdatePassAction()
    {
        var grid = Parent!;
        var reached = Neighbourhood(grid);
        // A grid with a tile missing is a content fault: say which tile, before anything flips.
        foreach (var (row, column) in reached)
            if (!grid.reversibleList.TryGetValue(row, out var states) || !states.ContainsKey(column)
                || !grid.reversibleSceneObjectList.TryGetValue(row, out var tiles) || !tiles.ContainsKey(column))
                throw new InvalidOperationException(
                    $"The flip tile {ScenePath.Of(SceneObject)} (reverseRow {reverseRow}, reverseColumn {reverseColumn}) reaches row {row}, column {column}, "
                    + $"but the flip grid {ScenePath.Of(grid.SceneObject)} has no tile there (reversibleNum {grid.reversibleNum}).");
        var changed = new List<string>();
        foreach (var (row, column) in reached)
        {
            if (!changed.Contains(row)) changed.Add(row);
            var state = !grid.reversibleList[row][column];
            grid.reversibleList[row][column] = state;
            grid.reversibleSceneObjectList[row][column].GetComponent<ReversibleChild>()!.SwitchImg(state, false);
        }
        grid.SaveByTargetRowList(changed);
    }

    // This tile and its neighbours inside the grid, row by row.
    private List<(string Row, string Column)> Neighbourhood(Reversible grid)
    {
        var reached = new List<(string, string)>();
        for (var r = grid.LimitRange(reverseRow - 1); r <= grid.LimitRange(reverseRow + 1); r++)
            for (var c = grid.LimitRange(reverseColumn - 1); c <= grid.LimitRange(reverseColumn + 1); c++)
                reached.Add((r.ToString(CultureInfo.InvariantCulture), c.ToString(CultureInfo.InvariantCulture)));
        return reached;
    }

    /// <summary>
    /// Shows the back picture when <paramref name="flg"/> is set, else the front one. Unless
    /// <paramref name="load"/> is set, the tile also starts a turn; one already turning keeps its turn
    /// and only takes the new picture, so the picture always matches the saved state.
    /// </summary>
    public void SwitchImg(bool flg, bool load)
    {
        if (!load && !turnBool)
        {
            turnBool = true;
            turnFrom = thisGo!.Rect.RotationX;
            if (StartCoroutine(RotateAction()) == null) turnBool = false; // a hidden tile cannot turn
        }
        TileImage().overrideSprite = flg ? reversibleOn : reversibleOff;
    }

    /// <summary>The turn: 36 steps of 10 degrees about the x axis, 0.01 s apart.</summary>
    public IEnumerator RotateAction()
    {
        for (var i = 0; i < TURN_STEPS; i++)
        {
            thisGo!.Rect.RotationX += TURN_STEP_DEGREES;
            yield return new WaitForSeconds(TURN_STEP_SECONDS);
        }
        thisGo!.Rect.RotationX = turnFrom; // the same tilt as 360 degrees on, without growing turn after turn
        turnBool = false;
    }

    private Image TileImage() =>
        GetComponent<Image>() ?? throw new InvalidOperationException($"The flip tile {ScenePath.Of(SceneObject)} has no image.");
}
