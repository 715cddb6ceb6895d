namespace KJGame.Desktop;

/// <summary>
/// The one shader. Everything that differs between quads travels in their vertices, so that nothing but running out of
/// texture units ends a batch. Textures and output have premultiplied alpha.
/// </summary>
internal static class QuadShader
{
    public static string VertexSource => $$"""
        #version 330
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 vertexUV;
        layout(location = 2) in vec4 vertexTint;
        layout(location = 3) in vec4 vertexStyle;
        layout(location = 4) in vec4 vertexClip;

        uniform float pixelsPerUnit;

        out vec2 uv;
        out vec4 tint;
        out vec2 fromClipCenter;
        flat out vec4 style;
        flat out vec3 clip;

        void main()
        {
            uv = vertexUV;
            tint = vec4(vertexTint.rgb * vertexTint.a, vertexTint.a);
            style = vertexStyle;

            vec2 halfSize = vertexClip.zw / 2.0;
            float radius = min(vertexStyle.w, min(halfSize.x, halfSize.y));
            fromClipCenter = (position - vertexClip.xy - halfSize) * pixelsPerUnit;
            clip = vec3(halfSize - radius, radius) * pixelsPerUnit;

            gl_Position = vec4(position / vec2({{Display.Width}}, {{Display.Height}}) * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    public static string FragmentSource => $$"""
        #version {{(Drivers.DrawsOnProcessor ? 400 : 330)}}
        in vec2 uv;
        in vec4 tint;
        in vec2 fromClipCenter;
        flat in vec4 style;
        flat in vec3 clip;

        uniform sampler2D sheets[{{DrawBatch.MaxTextures}}];
        uniform vec2 levelsPerUV;

        out vec4 pixel;

        // Leaning towards the larger copy of a texture keeps reduced sprites crisp.
        const float sharpening = -0.6;

        vec4 readSheet(int index)
        {
            {{SheetLookup}}
        }

        void main()
        {
            vec4 texel = readSheet(int(style.x));
            int shading = int(style.y);
            float slope = max(length(dFdx(uv) * levelsPerUV), 0.001);

            pixel = texel * tint;
            if (shading == {{(int)Shading.Doubled}})
                pixel.rgb = min(2.0 * pixel.rgb, pixel.a);
            else if (shading == {{(int)Shading.Greyscale}})
                pixel.rgb = vec3(dot(pixel.rgb, vec3(0.299, 0.587, 0.114)));
            else if (shading == {{(int)Shading.Additive}})
                pixel.a = 0.0;
            else if (shading == {{(int)Shading.Glyph}})
                pixel = tint * clamp(0.5 + (texel.r - style.z / 255.0) / slope, 0.0, 1.0);

            vec2 beyond = abs(fromClipCenter) - clip.xy;
            float outside = length(max(beyond, 0.0)) + min(max(beyond.x, beyond.y), 0.0) - clip.z;
            pixel *= clamp(0.5 - outside, 0.0, 1.0);
        }
        """;

    // A graphics card may index samplers only by constants. The software driver would take every one of those branches,
    // at ten times the cost; but it shades one triangle at a time, so there the index can be used as it is.
    private static string SheetLookup => Drivers.DrawsOnProcessor
        ? "return texture(sheets[index], uv, sharpening);"
        : string.Concat(Enumerable.Range(0, DrawBatch.MaxTextures).Select(LookupOf)) + "return vec4(0.0);";

    private static string LookupOf(int unit) => $"if (index == {unit}) return texture(sheets[{unit}], uv, sharpening);";
}
