namespace Zandrivel.Engine.RaylibBackend;

/// <summary>Fragment shader that keeps a texel's luminance and alpha, then applies the vertex tint.</summary>
internal static class GrayScaleShader
{
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            float l = dot(texel.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(l, l, l, texel.a) * fragColor;
        }
        """;
}
