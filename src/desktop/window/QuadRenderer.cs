/*
 * Draws a frame's batches of textured quads through rlgl with one shader, one vertex buffer that
 * each batch overwrites, and one index buffer that never changes. The field initialisers and the
 * constructor already call OpenGL, so the window must be open before an instance is made. They
 * also set the culling and blend state that Draw relies on without setting it again. Draw uploads
 * textures, clears the window, and then for each batch binds the textures, copies the vertices and
 * issues one draw call.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace KJGame.Desktop;

/// <summary>Draws a frame's quads on the graphics card, with one call for each batch.</summary>
internal sealed unsafe class QuadRenderer : IDisposable
{
    /// <summary>
    /// Two triangles that share the diagonal from corner 0 to corner 2. The length, 6, is also the
    /// number of indices drawn for each quad.
    /// </summary>
    private static readonly ushort[] CornerOrder = [0, 1, 2, 0, 2, 3];

    private readonly TextureUploader _textures;
    private readonly Shader _shader = Raylib.LoadShaderFromMemory(QuadShader.VertexSource, QuadShader.FragmentSource);
    private readonly uint _vertexArray = Rlgl.LoadVertexArray();
    private readonly uint _vertexBuffer;
    private readonly uint _indexBuffer;
    private readonly int _pixelsPerUnit;

    public QuadRenderer(TextureUploader textures)
    {
        _textures = textures;
        // The vertex array has to be bound first, because it records the index buffer and the
        // attribute layout set up below. The attributes in turn refer to the vertex buffer bound
        // at that moment, so DescribeVertex must follow its creation.
        Rlgl.EnableVertexArray(_vertexArray);
        _vertexBuffer = Rlgl.LoadVertexBuffer(
            null, DrawBatch.MaxQuads * DrawList.VerticesPerQuad * sizeof(Vertex), true);
        _indexBuffer = LoadIndices();
        DescribeVertex();
        _pixelsPerUnit = Raylib.GetShaderLocation(_shader, "pixelsPerUnit");
        SetConstantUniforms();

        // Mirrored sprites show their backs.
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
    }

    /// <param name="frame">What to draw.</param>
    /// <param name="display">Where the display lies in the window, in pixels.</param>
    public void Draw(DrawList frame, Rect display)
    {
        // Comes before the batches, which ask for texture ids.
        _textures.UploadNeeded(frame);
        Clear(frame.Background, display);
        Rlgl.Viewport((int)display.X, (int)display.Y, (int)display.Width, (int)display.Height);
        // Window pixels for each display unit: a display twice as wide as Display.Width gives 2.
        // The shader uses it to soften clip edges over one pixel at any window size.
        Raylib.SetShaderValue(_shader, _pixelsPerUnit, display.Width / Display.Width, ShaderUniformDataType.Float);
        Rlgl.EnableShader(_shader.Id);
        Rlgl.EnableVertexArray(_vertexArray);
        foreach (var batch in frame.Batches)
        {
            DrawBatchOf(frame, batch);
        }
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(_vertexBuffer);
        Rlgl.UnloadVertexBuffer(_indexBuffer);
        Rlgl.UnloadVertexArray(_vertexArray);
        Raylib.UnloadShader(_shader);
    }

    private static uint LoadIndices()
    {
        // With four vertices a quad, quad 1 gives 4, 5, 6, 4, 6, 7. Indices have 16 bits, so
        // MaxQuads times VerticesPerQuad must not exceed 65536.
        var indices = Enumerable.Range(0, DrawBatch.MaxQuads)
            .SelectMany(_ => CornerOrder, (quad, corner) => (ushort)(quad * DrawList.VerticesPerQuad + corner))
            .ToArray();
        fixed (ushort* first = indices)
        {
            return Rlgl.LoadVertexBufferElement(first, indices.Length * sizeof(ushort), false);
        }
    }

    /// <summary>
    /// The locations must match those declared in QuadShader's vertex source.
    /// </summary>
    private static void DescribeVertex()
    {
        Describe(0, nameof(Vertex.Position), 2, Rlgl.FLOAT);
        Describe(1, nameof(Vertex.UV), 2, Rlgl.FLOAT);
        // Normalised, so a byte of 255 reaches the shader as 1.0; the bytes of the next attribute
        // arrive as whole numbers.
        Describe(2, nameof(Vertex.Color), 4, Rlgl.UNSIGNED_BYTE, normalised: true);
        // Reads four bytes from TextureIndex onwards. The three behind it must stay in the order
        // the shader reads them: shading, glyph edge, corner radius.
        Describe(3, nameof(Vertex.TextureIndex), 4, Rlgl.UNSIGNED_BYTE);
        Describe(4, nameof(Vertex.Clip), 4, Rlgl.FLOAT);

        static void Describe(uint location, string field, int count, int type, bool normalised = false)
        {
            var offset = (int)Marshal.OffsetOf<Vertex>(field);
            Rlgl.SetVertexAttribute(location, count, type, normalised, sizeof(Vertex), offset);
            Rlgl.EnableVertexAttribute(location);
        }
    }

    /// <summary>Fills the display with the background and the rest of the window with black.</summary>
    private static void Clear(Engine.Color background, Rect display)
    {
        // Clearing ignores the viewport but obeys the scissor, hence black everywhere first and
        // then the background within the scissor rectangle.
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)display.X, (int)display.Y, (int)display.Width, (int)display.Height);
        Raylib.ClearBackground(new Raylib_cs.Color(background.R, background.G, background.B));
        Rlgl.DisableScissorTest();
    }

    private void SetConstantUniforms()
    {
        // Sampler i reads texture unit i, which is the order in which DrawBatchOf binds a batch's
        // textures.
        var units = Enumerable.Range(0, DrawBatch.MaxTextures).ToArray();
        var sheets = Raylib.GetShaderLocation(_shader, "sheets");
        Raylib.SetShaderValueV(_shader, sheets, units, ShaderUniformDataType.Int, units.Length);

        var font = Typeface.Display.Sheet;
        var levelsPerUV = new Vector2(font.Width, font.Height) * Typeface.LevelPerTexel;
        var location = Raylib.GetShaderLocation(_shader, "levelsPerUV");
        Raylib.SetShaderValue(_shader, location, levelsPerUV, ShaderUniformDataType.Vec2);
    }

    private void DrawBatchOf(DrawList frame, DrawBatch batch)
    {
        // Sets all the units, so that none keeps a texture of the previous batch.
        for (var unit = 0; unit < DrawBatch.MaxTextures; unit++)
        {
            Rlgl.ActiveTextureSlot(unit);
            Rlgl.EnableTexture(_textures.IdOf(unit < batch.Textures.Length ? batch.Textures[unit] : null));
        }

        var vertices = frame.Vertices.Slice(
            batch.FirstQuad * DrawList.VerticesPerQuad, batch.QuadCount * DrawList.VerticesPerQuad);
        fixed (Vertex* first = vertices)
        {
            // Written from the start of the buffer, so the same indices from 0 fit each batch. A
            // batch may hold at most MaxQuads quads.
            Rlgl.UpdateVertexBuffer(_vertexBuffer, first, vertices.Length * sizeof(Vertex), 0);
        }

        Rlgl.DrawVertexArrayElements(0, batch.QuadCount * CornerOrder.Length, null);
    }
}
