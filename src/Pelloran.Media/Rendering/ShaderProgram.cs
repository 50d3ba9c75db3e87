/*
 * Compiles one variant of the surface shader and sets its uniforms. The constructor puts a version
 * line and one #define per requested feature in front of both sources in Shaders, links them, then
 * binds the program to point shadowMap at its texture unit and to fill the location cache. The Set
 * overloads write to whichever program is bound, so Use has to come before them.
 */
using Silk.NET.OpenGL;

namespace Pelloran.Media;

/// <summary>One compiled variant of the surface shader.</summary>
sealed unsafe class ShaderProgram : IDisposable
{
    readonly GL gl;
    readonly uint program;
    /// <summary>
    /// These must match the uniforms declared in Shaders. The constructor sets shadowMap itself,
    /// and picture is left at unit 0, where samplers start.
    /// </summary>
    static readonly string[] UniformNames =
        ["world", "viewProjection", "shadowProjection", "towardsSun", "sunlight", "skylight", "groundlight", "horizon", "haze", "fogDensity", "tint", "uvOffset", "bones"];

    readonly Dictionary<string, int> uniforms = [];

    public ShaderProgram(GL gl, bool isEmbedded, ShaderFeatures features)
    {
        this.gl = gl;
        // The names of the enum's members become the macros that the sources test. None drops out,
        // as masking with 0 gives 0.
        var defines = Enum.GetValues<ShaderFeatures>().Where(feature => (features & feature) != 0).Select(feature => $"#define {feature}\n");
        var header = (isEmbedded ? "#version 300 es\nprecision highp float;\n" : "#version 330 core\n") + string.Concat(defines);

        program = gl.CreateProgram();
        Attach(ShaderType.VertexShader, header + Shaders.SurfaceVertex);
        Attach(ShaderType.FragmentShader, header + Shaders.SurfaceFragment);
        gl.LinkProgram(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
            throw new NotSupportedException($"The {features} shader does not link: {gl.GetProgramInfoLog(program)}");

        Use();
        gl.Uniform1(Location("shadowMap"), Renderer.ShadowUnit);

        // Every name is looked up now, so that the first frame to draw with this variant finds them all cached.
        foreach (var name in UniformNames)
            Location(name);
    }

    public void Use() => gl.UseProgram(program);

    public void Set(string name, float value) => gl.Uniform1(Location(name), value);

    public void Set(string name, Vector2 value) => gl.Uniform2(Location(name), value.X, value.Y);

    public void Set(string name, Vector3 value) => gl.Uniform3(Location(name), value.X, value.Y, value.Z);

    public void Set(string name, Vector4 value) => gl.Uniform4(Location(name), value.X, value.Y, value.Z, value.W);

    public void Set(string name, params ReadOnlySpan<Matrix4x4> matrices)
    {
        // Matrix4x4 is stored by rows for row vectors, which is the same memory that GLSL reads as
        // columns for column vectors, so nothing is transposed.
        fixed (Matrix4x4* first = matrices)
            gl.UniformMatrix4(Location(name), (uint)matrices.Length, transpose: false, (float*)first);
    }

    public void Dispose() => gl.DeleteProgram(program);

    /// <summary>
    /// A uniform that the variant does not use gives -1, which is cached like any other location
    /// and which OpenGL ignores when it is set.
    /// </summary>
    int Location(string name) => uniforms.TryGetValue(name, out var location) ? location : uniforms[name] = gl.GetUniformLocation(program, name);

    void Attach(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new NotSupportedException($"The {type} does not compile: {gl.GetShaderInfoLog(shader)}");

        gl.AttachShader(program, shader);
        // This only marks the shader, which lives on until the program it is attached to is
        // deleted.
        gl.DeleteShader(shader);
    }
}
