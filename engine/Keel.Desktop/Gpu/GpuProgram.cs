/*
 * Compiles both stages of a shader from one source text, links them and lists the active uniforms,
 * so that later draws can feed them from property blocks. Use makes the program current and sends
 * the plain numbers that differ from the last ones sent. Matrices and joints bypass that cache:
 * their setters write straight to whichever program is current, so Use must come first. Textures
 * are not bound here; Samplers only tells which property belongs to which unit.
 */
using Silk.NET.OpenGL;

namespace Keel.Desktop;

/// <summary>A compiled shader, which remembers its uniforms' values and sends only those that change.</summary>
internal sealed unsafe class GpuProgram : IDisposable
{
    private readonly GL _gl;
    private readonly uint _handle;
    private readonly List<Uniform> _uniforms = [];
    private readonly List<ShaderProperty> _samplers = [];
    private readonly int _viewProjection;
    private readonly int _model;
    private readonly int _joints;

    /// <summary>A shader that does not compile is reported once, and draws nothing.</summary>
    public GpuProgram(GL gl, Shader shader, string defines = "")
    {
        (_gl, _handle) = (gl, gl.CreateProgram());
        // Both stages share the source and are told apart by VERTEX and FRAGMENT. The #line
        // directive restarts numbering after the defines, so errors in the log point at lines of
        // the shader's own source.
        var log =
            Compile(ShaderType.VertexShader, $"#define VERTEX\n{defines}\n#line 1\n{shader.Source}")
            + Compile(ShaderType.FragmentShader, $"#define FRAGMENT\n{defines}\n#line 1\n{shader.Source}");
        gl.LinkProgram(_handle);
        Works = gl.GetProgram(_handle, GLEnum.LinkStatus) != 0;
        if (!Works)
        {
            ConsoleLog.Error(
                $"The shader \"{shader.Name}\" does not compile:\n{log}{gl.GetProgramInfoLog(_handle)}",
                shader
            );
            // Leaves the uniform and sampler lists empty and the locations at 0, so Works has to
            // be checked before drawing.
            return;
        }

        // Sampler units are set through the current program, so it must be current before
        // NoteUniform runs. It stays current after construction.
        gl.UseProgram(_handle);
        _viewProjection = gl.GetUniformLocation(_handle, "_ViewProjection");
        _model = gl.GetUniformLocation(_handle, "_Model");
        _joints = gl.GetUniformLocation(_handle, "_Joints");
        for (uint i = 0; i < gl.GetProgram(_handle, GLEnum.ActiveUniforms); i++)
            NoteUniform(i);
    }

    public bool Works { get; }

    /// <summary>The textures it reads, by texture unit.</summary>
    public List<ShaderProperty> Samplers => _samplers;

    /// <summary>Makes it the current program, with each number taken from the first of the blocks that has it.</summary>
    public void Use(params ReadOnlySpan<PropertyBlock?> blocks)
    {
        _gl.UseProgram(_handle);
        foreach (var uniform in _uniforms)
        {
            Vector4? found = null;
            for (var i = 0; found is null && i < blocks.Length; i++)
                found = blocks[i]?.FindVector(uniform.Property);
            // A uniform that no block has returns to its declared value, so nothing leaks from the
            // previous material. With 1 declared, a material that sets 0.5 sends 0.5, and a
            // following one without the property sends 1 again.
            if ((found ?? uniform.Declared) is var value && value != uniform.Current)
                Send(uniform, value);
        }
    }

    /// <summary>
    /// Sent untransposed: the rows of a Matrix4x4 become the columns GL expects, so the shader
    /// multiplies with the vector on the right.
    /// </summary>
    public void SetViewProjection(Matrix4x4 matrix) => _gl.UniformMatrix4(_viewProjection, 1, false, &matrix.M11);

    public void SetModel(Matrix4x4 matrix) => _gl.UniformMatrix4(_model, 1, false, &matrix.M11);

    /// <summary>Three vectors to a joint: what x, y and z in the world are the dot products with.</summary>
    public void SetJoints(ReadOnlySpan<Vector4> rows)
    {
        // The count is in vectors, not joints: two joints send six.
        fixed (Vector4* first = rows)
            _gl.Uniform4(_joints, (uint)rows.Length, &first->X);
    }

    public void Dispose() => _gl.DeleteProgram(_handle);

    private string Compile(ShaderType stage, string text)
    {
        var part = _gl.CreateShader(stage);
        // GLSL wants the version before all else, so it goes in front of the defines.
        _gl.ShaderSource(part, $"#version 330 core\n{text}");
        _gl.CompileShader(part);
        _gl.AttachShader(_handle, part);
        var log = _gl.GetShaderInfoLog(part);
        // The shader is only marked for deletion while attached, and goes with the program.
        _gl.DeleteShader(part);
        return log;
    }

    private void NoteUniform(uint index)
    {
        var name = _gl.GetActiveUniform(_handle, index, out var length, out var type);
        var location = _gl.GetUniformLocation(_handle, name);
        if (type == UniformType.Sampler2D)
        {
            // A sampler's unit is its index in Samplers: the first reads unit 0, the second unit
            // 1.
            _gl.Uniform1(location, _samplers.Count);
            _samplers.Add(ShaderProperty.Named(name));
        }
        else if (
            length == 1
            && type is UniformType.Float or UniformType.FloatVec2 or UniformType.FloatVec3 or UniformType.FloatVec4
        )
        {
            // GL fills only as many components as the type has, so the rest stay zero.
            var declared = Vector4.Zero;
            _gl.GetUniform(_handle, location, &declared.X);
            _uniforms.Add(new Uniform(ShaderProperty.Named(name), location, type, declared));
        }
    }

    private void Send(Uniform uniform, Vector4 value)
    {
        uniform.Current = value;
        if (uniform.Type == UniformType.Float)
            _gl.Uniform1(uniform.Location, value.X);
        else if (uniform.Type == UniformType.FloatVec2)
            _gl.Uniform2(uniform.Location, value.X, value.Y);
        else if (uniform.Type == UniformType.FloatVec3)
            _gl.Uniform3(uniform.Location, value.X, value.Y, value.Z);
        else
            _gl.Uniform4(uniform.Location, value.X, value.Y, value.Z, value.W);
    }

    private sealed record Uniform(ShaderProperty Property, int Location, UniformType Type, Vector4 Declared)
    {
        /// <summary>
        /// Starts at the declared value because that is what GL holds after linking.
        /// </summary>
        public Vector4 Current { get; set; } = Declared;
    }
}
