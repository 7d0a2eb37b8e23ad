using System.Globalization;
using System.Text;
using Engine.Scene;

namespace Game.Core;

public static class SceneObjectUtility
{
    /// <summary>
    /// "/" + the scene's name, then "/" + name + sibling index for each object from the root down:
    /// for example /Main/Canvas2/MainPanel0/Panel21. An object of no loaded scene gets an empty scene name.
    /// </summary>
    public static string GetHierarchyPath(SceneObject target)
    {
        var nodes = new List<SceneObject>();
        for (var node = target; node != null; node = node.Parent) nodes.Add(node);

        var path = new StringBuilder();
        path.Append('/').Append(target.GetBelongsScene()?.Name);
        for (var i = nodes.Count - 1; i >= 0; i--)
            path.Append('/').Append(nodes[i].Name).Append(nodes[i].SiblingIndex.ToString(CultureInfo.InvariantCulture));
        return path.ToString();
    }
}
