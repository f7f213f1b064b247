/*
 * Builds a shader program from embedded sources and sets its uniforms by name. The constructor
 * puts the same head before both stages, and a failed compile or link throws a DisplayException
 * with the driver's log. The setters find their uniforms through Place and write to whichever
 * program is current, so Use must be called first.
 */
using Silk.NET.OpenGL;

namespace Vantor.Desktop;

/// <summary>A vertex and a fragment shader from Shaders/, compiled with some features switched on.</summary>
sealed unsafe class GlProgram
{
    readonly GL gl;
    readonly uint handle;
    readonly Dictionary<string, int> places = [];

    public GlProgram(GL gl, string name, IEnumerable<string> features)
    {
        this.gl = gl;
        // GLSL wants the version line first, and the defines must precede the code that tests
        // them. The feature BLUR adds the line "#define BLUR".
        string head = $"#version 330 core\n{string.Concat(features.Select(feature => $"#define {feature}\n"))}{Source("lighting.glsl")}\n";
        handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, head + Source(name + ".vert"));
        Attach(ShaderType.FragmentShader, head + Source(name + ".frag"));
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new DisplayException($"The graphics driver refused the {name} shader: {gl.GetProgramInfoLog(handle)}");
    }

    /// <summary>The camera pass whose values it holds.</summary>
    public int Pass { get; set; } = -1;

    public void Use() => gl.UseProgram(handle);

    public void Set(string name, int value) => gl.Uniform1(Place(name), value);

    public void Set(string name, float value) => gl.Uniform1(Place(name), value);

    public void Set(string name, Vector2 value) => gl.Uniform2(Place(name), value.X, value.Y);

    public void Set(string name, Vector3 value) => gl.Uniform3(Place(name), value.X, value.Y, value.Z);

    public void Set(string name, Vector4 value) => gl.Uniform4(Place(name), value.X, value.Y, value.Z, value.W);

    public void SetRgb(string name, Color value) => gl.Uniform3(Place(name), value.R, value.G, value.B);

    /// <summary>
    /// Not transposed: .NET lays out a matrix by rows for row vectors, which OpenGL reads as
    /// columns for column vectors, so the transform is the same.
    /// </summary>
    public void Set(string name, Matrix3x2 value) => gl.UniformMatrix3x2(Place(name), 1, false, (float*)&value);

    public void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Place(name), 1, false, (float*)&value);

    static string Source(string file)
    {
        using var reader = new StreamReader(typeof(GlProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    void Attach(ShaderType type, string source)
    {
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new DisplayException($"The graphics driver refused a shader: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(handle, shader);
        // An attached shader is only marked for deletion here and goes when the program no longer
        // needs it.
        gl.DeleteShader(shader);
    }

    /// <summary>
    /// The -1 for a uniform that the compiler dropped is cached too. OpenGL ignores writes to it,
    /// so callers can set values that this mix of features does not use.
    /// </summary>
    int Place(string name) => places.TryGetValue(name, out int place) ? place : places[name] = gl.GetUniformLocation(handle, name);
}
