using Desktop.Rendering;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Text;

/// <summary>
/// Takes the glyph quads FontStashSharp lays out in font pixels (origin at the label's centre, y down)
/// and puts them on screen through the label's own transform, so text turns and tilts with its object.
/// </summary>
internal sealed class GlyphSink : IFontStashRenderer2
{
    private readonly QuadBatch _batch;
    private System.Numerics.Matrix3x2 _fontToScreen;

    public GlyphSink(QuadBatch batch) => _batch = batch;

    public GraphicsDevice GraphicsDevice => _batch.Device;

    /// <summary>From font pixels to screen: scaled down to object units, y flipped, then the object's transform.</summary>
    public void Place(System.Numerics.Matrix3x2 objectToScreen, float fontPixelsPerUnit) =>
        _fontToScreen = System.Numerics.Matrix3x2.CreateScale(1f / fontPixelsPerUnit, -1f / fontPixelsPerUnit) * objectToScreen;

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        Move(ref topLeft);
        Move(ref topRight);
        Move(ref bottomLeft);
        Move(ref bottomRight);
        _batch.Draw(texture, ref topLeft, ref topRight, ref bottomLeft, ref bottomRight);
    }

    private void Move(ref VertexPositionColorTexture vertex)
    {
        var p = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(vertex.Position.X, vertex.Position.Y), _fontToScreen);
        vertex.Position = new Vector3(p.X, p.Y, 0);
    }
}
