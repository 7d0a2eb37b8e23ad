using Engine.Scene;
using Game.Core;

namespace Game.DevTools.Generators;

/// <summary>
/// Marks a panel (a view or a close-up) as one the generators made: its picture is the object's image.
/// The game reads neither flag; the audits and the panel picture recovery find panels by this component.
/// </summary>
public class PanelAddChild : Component
{
    /// <summary>Set once the panel's two containers were created; clear it to create them again.</summary>
    [CustomLabel("再度作成する場合は、チェックを外す")]
    public bool createFlg;

    /// <summary>Set on generated view panels: their names ("Panel1", ...) are fixed.</summary>
    [CustomLabel("名前を固定する")]
    public bool nameLock;
}
