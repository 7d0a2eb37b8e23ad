using Engine.Scene;

namespace Game.DevTools.Generators;

/// <summary>Fills a panel's "TriggerButtonList" with hotspots and locks ("scene hotspot", "scene lock", "scene flip-grid"). No behaviour in the game.</summary>
public class AddTriggerButton : Component;
