/*
 * Builds a program from its source files and sets its uniforms by name. The constructor compiles
 * and links both stages, then lists the uniforms that the linker kept, with their types. Set and
 * SetTexture look names up in that list and skip those it lacks, so callers may offer values that
 * a shader does not use. They write to the program in use, so Use has to come first.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Game.Engine.Assets;
using Silk.NET.OpenGL;

namespace Game.Engine.Rendering.Gl;

/// <summary>
/// A linked shader from the content's "shaders" folder. One without a vertex stage of its own gets the standard one.
/// </summary>
internal sealed partial class ShaderProgram
{
    private readonly GL gl;
    private readonly uint handle;
    private readonly Dictionary<string, (int Location, UniformType Type)> uniforms = [];

    /// <summary>
    /// Throws InvalidDataException with the driver's log when a stage does not compile or the
    /// program does not link.
    /// </summary>
    public ShaderProgram(GL gl, string name)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        var hasVertexStage = File.Exists(ContentFolder.PathOf($"shaders/{name}.vert"));
        Attach(ShaderType.VertexShader, hasVertexStage ? $"{name}.vert" : "standard.vert");
        Attach(ShaderType.FragmentShader, $"{name}.frag");
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidDataException($"Shader {name} does not link: {gl.GetProgramInfoLog(handle)}");

        for (uint i = 0; i < gl.GetProgram(handle, ProgramPropertyARB.ActiveUniforms); i++)
        {
            // An array is reported with its first index, so "_Points[0]" is stored as "_Points",
            // whose location is that of element 0.
            var uniform = gl.GetActiveUniform(handle, i, out _, out var type).Split('[')[0];
            uniforms[uniform] = (gl.GetUniformLocation(handle, uniform), type);
        }

        Properties = [.. uniforms.Keys.Where(uniform => uniform.StartsWith('_'))];
    }

    /// <summary>The uniforms that a material fills: those whose name starts with an underscore.</summary>
    public string[] Properties { get; }

    public void Use() => gl.UseProgram(handle);

    public void Set(string name, Matrix4x4 matrix)
    {
        // Rows go up untransposed and OpenGL reads them as columns, so the shader puts the matrix
        // before the vector where C# puts it after.
        if (uniforms.TryGetValue(name, out var uniform))
            gl.UniformMatrix4(uniform.Location, false, MemoryMarshal.CreateReadOnlySpan(ref matrix.M11, 16));
    }

    public void Set(string name, ShaderValue value)
    {
        if (!uniforms.TryGetValue(name, out var uniform)) return;
        // An array goes up whole, four floats a vector, without a look at the uniform's type.
        // Otherwise the type decides how many components are sent, and types not listed here are
        // left as they were.
        if (value.Vectors is { } vectors) gl.Uniform4(uniform.Location, MemoryMarshal.Cast<Vector4, float>(vectors.AsSpan()));
        else if (uniform.Type == UniformType.Float) gl.Uniform1(uniform.Location, value.Number);
        else if (uniform.Type == UniformType.FloatVec2) gl.Uniform2(uniform.Location, value.Vector.AsVector2());
        else if (uniform.Type == UniformType.FloatVec3) gl.Uniform3(uniform.Location, value.Vector.AsVector3());
        else if (uniform.Type == UniformType.FloatVec4) gl.Uniform4(uniform.Location, value.Vector);
    }

    public void SetTexture(string name, int unit, uint texture)
    {
        if (!uniforms.TryGetValue(name, out var uniform)) return;
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.Uniform1(uniform.Location, unit);

        // Uploads bind to the first unit, which no shader samples.
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    /// <summary>
    /// Puts each included file in place of its directive, and does the same within it. Paths start
    /// at the shaders folder, not at the including file.
    /// </summary>
    private static string Read(string file) =>
        Include().Replace(ContentFolder.ReadText($"shaders/{file}"), include => Read(include.Groups[1].Value));

    /// <summary>
    /// Matches only at the start of a line, so a directive behind "//" stays as it is.
    /// </summary>
    [GeneratedRegex("^#include \"(.+)\"", RegexOptions.Multiline)]
    private static partial Regex Include();

    private void Attach(ShaderType type, string file)
    {
        var shader = gl.CreateShader(type);
        // GLSL wants the version before anything else, so the files must not carry their own. It
        // also puts the log's line numbers one ahead of the source.
        gl.ShaderSource(shader, "#version 330 core\n" + Read(file));
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidDataException($"Shader {file} does not compile: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(handle, shader);
        // Only marks the shader: it lives on while attached to the program.
        gl.DeleteShader(shader);
    }
}
