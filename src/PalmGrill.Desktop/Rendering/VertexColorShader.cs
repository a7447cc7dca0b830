using Raylib_cs;

namespace PalmGrill.Desktop.Rendering;

/// <summary>
/// The shader of the world's meshes: their colours are baked into the vertices (see <see cref="MeshBuilder"/>), so it
/// reads neither a texture nor normals — the same picture as raylib's default shader with its white texture, for
/// less work per vertex and per pixel on a software renderer. Falls back to the default shader where it cannot be made.
/// </summary>
internal static class VertexColorShader
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor * colDiffuse;
        }
        """;

    /// <summary>raylib's default material with this shader in it (the default shader where it failed to build).</summary>
    public static Material Material()
    {
        var material = Raylib.LoadMaterialDefault();
        var shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        // a shader that failed to build comes back as the default one, which draws the same picture
        if (Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault()) material.Shader = shader;
        return material;
    }
}
