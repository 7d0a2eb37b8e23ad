using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using NVector2 = System.Numerics.Vector2;

namespace Desktop.Rendering;

/// <summary>
/// Draws textured quads with any corner positions (a turned, tilted or skewed rect is one quad),
/// batched until the texture changes. Colours and textures are premultiplied (BlendState.AlphaBlend).
/// Corners are in back-buffer pixels, which is what MonoGame's sprite shader takes (texture times
/// vertex colour): one small shader, quicker to get ready for the first frame than the general effect.
/// </summary>
public sealed class QuadBatch : IDisposable
{
    private const int MaxQuads = 2048;

    private readonly GraphicsDevice _device;
    private readonly SpriteEffect _effect;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] _indices = BuildIndices();
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private Texture2D? _texture;
    private int _quads;
    private Rectangle _clip;

    public QuadBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new SpriteEffect(device);
        White = new Texture2D(device, 1, 1);
        White.SetData(new[] { Color.White });
    }

    /// <summary>
    /// Draws quads that leave no mark, so that the graphics driver gets the shader and the blending
    /// ready (compiling them, or reading them from its cache) now rather than in the first frame: one
    /// with the white pixel, one with a picture whose sides are not powers of two, as most are (the
    /// software renderer prepares each kind apart).
    /// </summary>
    public void WarmUp()
    {
        using var uneven = new Texture2D(_device, 3, 5);
        uneven.SetData(new Color[3 * 5]);
        Begin(new Rectangle(0, 0, 1, 1));
        foreach (var texture in new[] { White, uneven })
            Draw(texture, NVector2.Zero, NVector2.UnitX, NVector2.UnitY, NVector2.One, Color.Transparent);
        End();
    }

    /// <summary>A single white pixel: an image without a picture is a quad of its colour.</summary>
    public Texture2D White { get; }

    public GraphicsDevice Device => _device;

    /// <summary>Starts drawing in back-buffer pixels, clipped to <paramref name="clip"/>.</summary>
    public void Begin(Rectangle clip)
    {
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _device.RasterizerState = _clipped;
        _clip = clip;
        _device.ScissorRectangle = clip;
    }

    /// <summary>Where quads may draw, in back-buffer pixels; what is already batched keeps the old clip.</summary>
    public Rectangle Clip
    {
        get => _clip;
        set
        {
            if (value == _clip) return;
            Flush();
            _clip = value;
            _device.ScissorRectangle = value;
        }
    }

    /// <summary>A whole texture stretched over four screen corners.</summary>
    public void Draw(Texture2D texture, NVector2 topLeft, NVector2 topRight, NVector2 bottomLeft, NVector2 bottomRight, Color color)
    {
        var tl = Vertex(topLeft, color, 0, 0);
        var tr = Vertex(topRight, color, 1, 0);
        var bl = Vertex(bottomLeft, color, 0, 1);
        var br = Vertex(bottomRight, color, 1, 1);
        Draw(texture, ref tl, ref tr, ref bl, ref br);
    }

    public void Draw(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        if (!ReferenceEquals(texture, _texture) || _quads == MaxQuads)
        {
            Flush();
            _texture = texture;
        }
        var v = _quads * 4;
        _vertices[v] = topLeft;
        _vertices[v + 1] = topRight;
        _vertices[v + 2] = bottomLeft;
        _vertices[v + 3] = bottomRight;
        _quads++;
    }

    public void End()
    {
        Flush();
        _texture = null;
    }

    private void Flush()
    {
        if (_quads == 0 || _texture == null) return;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            // After the pass: applying it binds the effect's own (empty) texture parameter.
            _device.Textures[0] = _texture;
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _quads * 4, _indices, 0, _quads * 2);
        }
        _quads = 0;
    }

    private static VertexPositionColorTexture Vertex(NVector2 position, Color color, float u, float v) =>
        new(new Vector3(position.X, position.Y, 0), color, new Vector2(u, v));

    private static short[] BuildIndices()
    {
        var indices = new short[MaxQuads * 6];
        for (var q = 0; q < MaxQuads; q++)
        {
            var v = (short)(q * 4);
            var i = q * 6;
            indices[i] = v;
            indices[i + 1] = (short)(v + 1);
            indices[i + 2] = (short)(v + 2);
            indices[i + 3] = (short)(v + 1);
            indices[i + 4] = (short)(v + 3);
            indices[i + 5] = (short)(v + 2);
        }
        return indices;
    }

    public void Dispose()
    {
        _effect.Dispose();
        _clipped.Dispose();
        White.Dispose();
    }
}
