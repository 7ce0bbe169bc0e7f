/*
 * Turns shader text into a Shader line by line, with one private instance holding the state of a
 * single parse. TryParse feeds the lines to ReadLine, which takes each as GLSL, a section start, a
 * header setting or a pass setting, depending on the current code target and on whether a pass has
 * begun. The order of the text matters: header settings come before the first section, and a pass
 * may refer only to properties declared there. Finish then checks the whole and joins the
 * collected GLSL into each pass's sources. A FormatException on the way ends the parse and becomes
 * the error text.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Vorl.Engine;

/// <summary>Reads the text of a ".shader" file. docs/drawing.md describes the format.</summary>
public sealed class ShaderFile
{
    public const string Extension = ".shader";

    // The prelude's reader of the camera's depth copy, and the copy itself.
    private const string SceneDepthReader = "sceneDistance(";
    private const string SceneDepthTexture = "u_DepthTexture";

    private readonly Shader result = new() { Name = "" };
    /// <summary>
    /// A keyword's position here is its bit in Shader.KeywordMask, so the order of the text is
    /// kept.
    /// </summary>
    private readonly List<string> keywordList = [];
    private readonly List<PassText> passes = [];
    private readonly StringBuilder common = new();

    /// <summary>Where GLSL lines go; null while settings are being read.</summary>
    private StringBuilder? code;
    /// <summary>
    /// Counts from 1 and rises before a line is read, so an error names the line at fault. While
    /// Finish runs it stays at the last line.
    /// </summary>
    private int lineNumber;

    private ShaderFile()
    {
    }

    private PassText Current => passes.Count > 0 ? passes[^1] : throw new FormatException("this belongs inside a @pass");

    /// <summary>The shader is not registered: call <see cref="Shader.Register"/> to make it findable by name.</summary>
    public static bool TryParse(string text, [NotNullWhen(true)] out Shader? shader, [NotNullWhen(false)] out string? error)
    {
        var file = new ShaderFile();
        try
        {
            foreach (string line in text.Split('\n'))
                file.ReadLine(line.TrimEnd());
            shader = file.Finish();
            error = null;
            return true;
        }
        catch (FormatException problem)
        {
            shader = null;
            error = $"line {file.lineNumber}: {problem.Message}";
            return false;
        }
    }

    private void ReadLine(string line)
    {
        lineNumber++;
        // Only an @ in the first column ends GLSL; an indented one is kept as code. Blank lines
        // are kept too, or the compiler's line numbers would drift.
        if (code != null && !line.StartsWith('@'))
        {
            code.Append(line).Append('\n');
            return;
        }

        // Cuts off a trailing comment. GLSL lines returned above, so their comments stay in the
        // source.
        string[] words = line.Split("//")[0].Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (words.Length == 0)
            return;

        if (line.StartsWith('@'))
            BeginSection(words);
        else if (passes.Count == 0)
            ReadHeader(words);
        else
            ReadState(Current.Pass, words);
    }

    private void BeginSection(string[] words)
    {
        code = words switch
        {
            ["@pass"] or ["@pass", _] => null,
            ["@common"] => passes.Count == 0 ? common : Current.Common,
            ["@vertex"] => Current.Vertex,
            ["@fragment"] => Current.Fragment,
            _ => throw new FormatException($"unknown section \"{words[0]}\""),
        };

        // The compiler's messages then give lines of this file.
        code?.Append($"#line {lineNumber + 1}\n");
        if (code == null)
            passes.Add(new PassText(new ShaderPass { Name = words.ElementAtOrDefault(1) ?? "" }));
    }

    private void ReadHeader(string[] words)
    {
        switch (words)
        {
            case ["shader", _, ..]:
                // A name may contain spaces: the words are joined again with single ones, and the
                // quotes around them dropped.
                result.Name = string.Join(' ', words[1..]).Trim('"');
                break;
            case ["queue", var queue]:
                result.Queue = (int)Number(queue);
                break;
            case ["tag", var tag, var value]:
                result.Tags[tag] = value;
                break;
            case ["keywords", .. var keywords]:
                keywordList.AddRange(keywords);
                break;
            case ["float", var name, var value]:
                result.Defaults.SetFloat(name, Number(value));
                // Declares the property for both stages, so the GLSL need not do so itself.
                common.Append($"uniform float {name};\n");
                break;
            case ["color" or "vector", var name, _, _, _, _]:
                result.Defaults.SetFloats(name, Array.ConvertAll(words[2..], Number));
                common.Append($"uniform vec4 {name};\n");
                break;
            case ["texture", var name, var fallback]:
                result.Defaults.SetTexture(
                    name, BuiltIn.Load<Texture>("textures/" + fallback) ?? throw new FormatException($"unknown texture \"{fallback}\""));
                // The second uniform carries the texture's scale and offset.
                common.Append($"uniform sampler2D {name};\nuniform vec4 {name}_ST;\n");
                break;
            default:
                throw NotUnderstood(words);
        }
    }

    private void ReadState(ShaderPass pass, string[] words)
    {
        switch (words)
        {
            case ["blend", var source, var destination]:
                pass.SourceBlend = Setting<BlendFactor>(source);
                pass.DestinationBlend = Setting<BlendFactor>(destination);
                break;
            case ["cull", var mode]:
                pass.Cull = Setting<CullMode>(mode);
                break;
            case ["cull-early", var slack]:
                pass.EarlyCullSlack = Number(slack);
                break;
            case ["deferred"]:
                pass.IsDeferred = true;
                break;
            case ["needs", ['[', .. var property, ']']]:
                pass.Needs = Declared(property);
                break;
            case ["depth-write", var toggle]:
                pass.DepthWrite = Setting<OnOff>(toggle);
                break;
            case ["depth-test", var test]:
                pass.DepthTest = Setting<DepthTest>(test);
                break;
            case ["depth-bias", var bias]:
                pass.DepthBias = Number(bias);
                break;
            case ["color-write", var toggle]:
                pass.ColorWrite = Setting<OnOff>(toggle);
                break;
            default:
                throw NotUnderstood(words);
        }
    }

    /// <summary>
    /// Reads a word as a fixed value or, in brackets, as a property looked up at each draw:
    /// "SrcAlpha" gives 5, "[_Mode]" the number that _Mode then holds.
    /// </summary>
    private PassSetting Setting<T>(string word) where T : struct, Enum
    {
        if (word is ['[', .. var property, ']'])
            return new PassSetting(0, Declared(property));

        // TryParse also accepts digits, even undefined ones, which IsDefined then refuses: "5" is
        // a BlendFactor, "9" is not.
        return Enum.TryParse(word, ignoreCase: true, out T value) && Enum.IsDefined(value)
            ? new PassSetting(Convert.ToInt32(value))
            : throw new FormatException($"\"{word}\" is not one of {string.Join(", ", Enum.GetNames<T>())}");
    }

    private ShaderProperty Declared(string property) =>
        result.Defaults.Find(property) != null ? property : throw new FormatException($"unknown property \"{property}\"");

    private Shader Finish()
    {
        if (result.Name.Length == 0)
            throw new FormatException("the shader has no name");
        // KeywordMask has one bit per keyword in a uint.
        if (keywordList.Count > Shader.MaxKeywords)
            throw new FormatException($"more than {Shader.MaxKeywords} keywords");
        // An opened section already holds its #line directive, so this tests that both stages were
        // begun, not that they contain code.
        if (passes.Count == 0 || passes.Any(text => text.Vertex.Length == 0 || text.Fragment.Length == 0))
            throw new FormatException("a shader needs a @pass, and each pass a @vertex and a @fragment");

        foreach (PassText text in passes)
        {
            // GLSL needs declarations before their use, hence shared code first, then the pass's
            // own, then the stage.
            text.Pass.VertexSource = $"{common}{text.Common}{text.Vertex}";
            text.Pass.FragmentSource = $"{common}{text.Common}{text.Fragment}";
        }
        result.Keywords = keywordList;
        result.Passes = passes.ConvertAll(text => text.Pass);
        result.ReadsSceneDepth = result.Passes.Any(pass => ReadsSceneDepth(pass.VertexSource) || ReadsSceneDepth(pass.FragmentSource));
        return result;
    }

    /// <summary>
    /// A plain text search: a mention in shared code or in a comment counts as well, even if the
    /// stage never uses it.
    /// </summary>
    private static bool ReadsSceneDepth(string source) =>
        source.Contains(SceneDepthReader, StringComparison.Ordinal) || source.Contains(SceneDepthTexture, StringComparison.Ordinal);

    /// <summary>
    /// The invariant culture reads "0.5" alike on every machine. A malformed word throws the
    /// FormatException that TryParse catches.
    /// </summary>
    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    private static FormatException NotUnderstood(string[] words) => new($"cannot understand \"{string.Join(' ', words)}\"");

    private sealed record PassText(ShaderPass Pass)
    {
        public StringBuilder Common { get; } = new();

        public StringBuilder Vertex { get; } = new();

        public StringBuilder Fragment { get; } = new();
    }
}
