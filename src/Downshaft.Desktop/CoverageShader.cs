using Raylib_cs;

namespace Downshaft.Desktop;

/// <summary>
/// The shader text is drawn with: Rlgl's default one, but reading a glyph's coverage from the one channel of the
/// font atlas (<see cref="FontAtlases"/>) where the default reads the alpha of a white gray-and-alpha texel. The sum
/// is the same, (1, 1, 1, coverage) times the diffuse and the vertex colours, so text is drawn as before. Needs an
/// open window.
/// </summary>
public static unsafe class CoverageShader
{
    private const string FragmentCode = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            float coverage = texture(texture0, fragTexCoord).r;
            finalColor = vec4(1.0, 1.0, 1.0, coverage)*colDiffuse*fragColor;
        }
        """;

    /// <summary>The shader with Rlgl's default vertex stage; null when it cannot be made.</summary>
    public static Shader? Load()
    {
        Shader shader;
        fixed (byte* code = System.Text.Encoding.UTF8.GetBytes(FragmentCode + "\0"))
            shader = Raylib.LoadShaderFromMemory(null, (sbyte*)code);
        if (Raylib.IsShaderValid(shader))
            return shader;
        Raylib.UnloadShader(shader);
        return null;
    }
}
