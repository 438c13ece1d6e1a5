/*
 * Builds the renderer's two programs by linking one shared vertex shader with either of two
 * fragment shaders. The vertex shader multiplies the tint by its alpha, which the renderer's
 * blending of One with OneMinusSrcAlpha relies on. Attribute locations 0 to 2 must match the
 * layout that the renderer describes.
 */
using Silk.NET.OpenGL;

namespace Glenmo.Desktop;

/// <summary>The two shader programs. Both put out colours that are already multiplied by their alpha.</summary>
internal static class GlProgram
{
    private const string VertexSource = """
        #version 330 core
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 uv;
        layout(location = 2) in vec4 color;
        out vec2 at;
        out vec4 tint;
        void main()
        {
            gl_Position = vec4(position, 0, 1);
            at = uv;
            tint = vec4(color.rgb * color.a, color.a);
        }
        """;

    public static uint Plain(GL gl) => Link(gl, """
        #version 330 core
        in vec4 tint;
        out vec4 pixel;
        void main() { pixel = tint; }
        """);

    /// <summary>
    /// The sampler is not set here, so it keeps its default, texture unit 0. Texture and tint are
    /// both multiplied already, so their product is too.
    /// </summary>
    public static uint Textured(GL gl) => Link(gl, """
        #version 330 core
        uniform sampler2D picture;
        in vec2 at;
        in vec4 tint;
        out vec4 pixel;
        void main() { pixel = tint * texture(picture, at); }
        """);

    private static uint Link(GL gl, string fragmentSource)
    {
        var program = gl.CreateProgram();
        Attach(ShaderType.VertexShader, VertexSource);
        Attach(ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(program);
        // A shader that failed to compile also fails the link, so this one check covers both
        // stages.
        return gl.GetProgram(program, ProgramPropertyARB.LinkStatus) != 0
            ? program
            : throw new StartupException(
                $"The graphics driver refused a shader: {gl.GetProgramInfoLog(program).ReplaceLineEndings(" ")}");

        void Attach(ShaderType type, string source)
        {
            var shader = gl.CreateShader(type);
            gl.ShaderSource(shader, source);
            gl.CompileShader(shader);
            gl.AttachShader(program, shader);
            // An attached shader is only marked for deletion, and lives as long as the program
            // needs it.
            gl.DeleteShader(shader);
        }
    }
}
