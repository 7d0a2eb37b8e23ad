/*
 * Walks the room's views and close-ups and collects what ControlCoverAudit reports as lying under
 * the fixed controls. Visit turns to a view, Audit records its findings, and OpenEach descends
 * through the zoom hotspots; all three pass along the same found list and seen set. A second test
 * moves one object under an arrow to show that the audit does report it.
 */
using Engine.Scene;
using Game.Core;
using Game.DevTools.Audits;
using Game.Navigation;

namespace Game.Tests.Content;

/// <summary>Nothing to click, and no lock's wheels copied on a wall, lies under the arrows, the back button or the bars, on any view or close-up, before and after the locks open.</summary>
[Collection(Screens.AppRunCollection.Name)]
public class ControlCoverTests
{
    [Fact]
    public void No_view_or_close_up_has_anything_to_click_under_the_fixed_controls()
    {
        var p = new Player(RealRoom.NewGame());
        var found = new List<string>();
        var seen = new HashSet<string>();
        for (var view = 1; view <= 4; view++) Visit(p, view, found, seen);
        Walkthrough.PlayStudy(p);
        Walkthrough.PlayWorkshop(p);
        // Forgetting the names lets close-ups be audited again in their opened state; the findings
        // so far are kept.
        seen.Clear();
        for (var view = 5; view <= 8; view++) Visit(p, view, found, seen);
        // Face only turns within the current room, so the walk must go through this door before it
        // can reach views 1 to 4 again.
        p.Face(5).Tap("StudyDoorButton");
        for (var view = 1; view <= 4; view++) Visit(p, view, found, seen);
        // Views 1 to 4 are audited twice, so the same finding can turn up twice; Distinct lists it
        // once.
        Assert.True(found.Count == 0, string.Join("\n", found.Distinct()));
    }

    [Theory]
    [InlineData(1, "a hotspot")]
    [InlineData(4, "the wall's copy of a lock's digit")]
    [InlineData(2, "the wall's copy of a lock's blocks")]
    public void What_lies_under_an_arrow_is_named_with_the_arrow(int view, string what)
    {
        var p = new Player(RealRoom.NewGame()).Face(view);
        var walls = p.Host.Find($"/Canvas/MainPanel/Panel{view}/WallStates").Children;
        var moved = what switch
        {
            "a hotspot" => p.Host.Find($"/Canvas/MainPanel/Panel{view}/" + Const.TBL).Children.First(c => c.ActiveSelf),
            "the wall's copy of a lock's digit" => walls.First(c => c.GetComponent<WallLabel>() != null),
            _ => walls.First(c => c.GetComponent<WallBlocks>() != null),
        };
        // The three cases move their object to the same spot, which is why one expected message,
        // naming RightButton, serves them all.
        moved.Rect.LocalPosition = new System.Numerics.Vector2(335, 0);

        var found = ControlCoverAudit.Covered(p.Host.Scene);

        // Comparing the whole list also shows that nothing else on the view was covered.
        Assert.Equal(new[] { ScenePath.Of(moved) + " lies under RightButton" }, found);
    }

    // The view, then every close-up reachable from it by its zoom hotspots, depth first.
    private static void Visit(Player p, int view, List<string> found, HashSet<string> seen)
    {
        p.Face(view);
        Audit(p, found, seen);
        OpenEach(p, found, seen);
    }

    private static void OpenEach(Player p, List<string> found, HashSet<string> seen)
    {
        // The pattern also drops children without a MovePanel, as null does not match it. ToList
        // fixes the names before the first click, because seen grows while the close-ups are being
        // visited.
        var zooms = p.Here.Find(Const.TBL)!.Children.Select(c => c.GetComponent<MovePanel>())
            .Where(m => m is { imagechangeFlg: false } && m.SceneObject.ActiveInHierarchy && !seen.Contains(m.Panel.Name))
            .Select(m => m!.Panel.Name).ToList();
        foreach (var closeUp in zooms)
        {
            p.Open(closeUp);
            Audit(p, found, seen);
            OpenEach(p, found, seen);
            // Open looks for its hotspot on the panel now shown, so each round must end where it
            // began.
            p.Back();
        }
    }

    private static void Audit(Player p, List<string> found, HashSet<string> seen)
    {
        p.Host.Frame();
        // Marked before OpenEach descends, so close-ups that lead to each other cannot recurse for
        // ever.
        seen.Add(p.Here.Name);
        found.AddRange(ControlCoverAudit.Covered(p.Host.Scene));
    }
}
