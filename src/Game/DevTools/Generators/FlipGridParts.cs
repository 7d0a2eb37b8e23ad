using Engine.Scene;

namespace Game.DevTools.Generators;

/// <summary>The parts of a generated flip grid: the grid object, its rows' container and the tiles by [row, column].</summary>
public sealed record FlipGridParts(SceneObject Root, SceneObject Rows, SceneObject[,] Tiles);
