/*
 * Builds and keeps the GL programs of a shader's variants. Find looks a variant up and, the first
 * time, has Defines turn keywords and draw features into #define lines, and Link compile both
 * stages with them and join the result. The GL work runs inside Find, so it belongs on the thread
 * that holds the context, as does Delete.
 */
using System.Text;
using Silk.NET.OpenGL;
using Shader = Vorl.Engine.Shader;

namespace Vorl.Desktop;

/// <summary>The programs of one shader: one for each pass, set of keywords and kind of draw, compiled when first needed.</summary>
internal sealed class GlShader(GlDevice device) : GlObject(device)
{
    private readonly Dictionary<(int Pass, uint Keywords, int Features), GlProgram?> programs = [];

    /// <summary>Null when the variant does not compile, which is logged once.</summary>
    public GlProgram? Find(Shader shader, int pass, uint keywords, DrawFeatures features)
    {
        // A failed variant is stored as null and found again here, so it is neither compiled nor
        // logged twice.
        if (!programs.TryGetValue((pass, keywords, (int)features), out GlProgram? program))
            programs[(pass, keywords, (int)features)] = program = Link(shader, shader.Passes[pass], Defines(shader, keywords, features));
        return program;
    }

    public override void Delete()
    {
        foreach (GlProgram? program in programs.Values)
            Gl.DeleteProgram(program?.Handle ?? 0);
    }

    private static string Defines(Shader shader, uint keywords, DrawFeatures features)
    {
        var defines = new StringBuilder();
        // A keyword's place in the list is its bit: a mask of 5 defines the first and the third.
        foreach (string keyword in shader.Keywords.Where((_, bit) => (keywords & (1u << bit)) != 0))
            defines.Append($"#define {keyword}\n");
        foreach (DrawFeatures feature in Enum.GetValues<DrawFeatures>().Where(feature => (features & feature) != 0))
            defines.Append($"#define {feature.ToString().ToUpperInvariant()}\n");
        return defines.ToString();
    }

    private GlProgram? Link(Shader shader, ShaderPass pass, string defines)
    {
        uint program = Gl.CreateProgram();
        string problems = Attach(program, GLEnum.VertexShader, $"#define VERTEX\n{defines}", pass.VertexSource)
            + Attach(program, GLEnum.FragmentShader, $"#define FRAGMENT\n{defines}", pass.FragmentSource);
        Gl.LinkProgram(program);
        // A stage that failed to compile also fails the link, so this one check covers both.
        if (Gl.GetProgram(program, GLEnum.LinkStatus) != 0)
            return new GlProgram(Device, program);

        EngineLog.Error($"The shader \"{shader.Name}\" does not compile:\n{defines}{problems}{Gl.GetProgramInfoLog(program)}");
        Gl.DeleteProgram(program);
        return null;
    }

    private string Attach(uint program, GLEnum kind, string defines, string source)
    {
        uint stage = Gl.CreateShader(kind);
        // GLSL wants #version first; the defines precede the prelude so that both it and the
        // source can test them.
        Gl.ShaderSource(stage, $"#version 330 core\n{defines}{BuiltIn.ShaderPrelude}\n{source}");
        Gl.CompileShader(stage);
        string log = Gl.GetShaderInfoLog(stage);
        Gl.AttachShader(program, stage);
        // This only marks the stage: GL keeps it while it is attached, and frees it with the
        // program.
        Gl.DeleteShader(stage);
        return log;
    }
}
