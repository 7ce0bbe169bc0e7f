using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Vorl.Engine;

/// <summary>Reads the text of a ".shader" file. docs/drawing.md describes the format.</summary>
public sealed class ShaderFile
{
    public const string Extension = ".shader";

    private readonly Shader _shader = new() { Name = "" };
    private readonly List<string> _keywords = [];
    private readonly List<PassText> _passes = [];
    private readonly StringBuilder _common = new();

    /// <summary>Where GLSL lines go; null while settings are being read.</summary>
    private StringBuilder? _code;
    private int _line;

    private ShaderFile()
    {
    }

    private PassText Current => _passes.Count > 0 ? _passes[^1] : throw new FormatException("this belongs inside a @pass");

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
            error = $"line {file._line}: {problem.Message}";
            return false;
        }
    }

    private void ReadLine(string line)
    {
        _line++;
        if (_code != null && !line.StartsWith('@'))
        {
            _code.Append(line).Append('\n');
            return;
        }

        string[] words = line.Split("//")[0].Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (words.Length == 0)
            return;

        if (line.StartsWith('@'))
            BeginSection(words);
        else if (_passes.Count == 0)
            ReadHeader(words);
        else
            ReadState(Current.Pass, words);
    }

    private void BeginSection(string[] words)
    {
        _code = words switch
        {
            ["@pass"] or ["@pass", _] => null,
            ["@common"] => _passes.Count == 0 ? _common : Current.Common,
            ["@vertex"] => Current.Vertex,
            ["@fragment"] => Current.Fragment,
            _ => throw new FormatException($"unknown section \"{words[0]}\""),
        };

        // The compiler's messages then give lines of this file.
        _code?.Append($"#line {_line + 1}\n");
        if (_code == null)
            _passes.Add(new PassText(new ShaderPass { Name = words.ElementAtOrDefault(1) ?? "" }));
    }

    private void ReadHeader(string[] words)
    {
        switch (words)
        {
            case ["shader", _, ..]:
                _shader.Name = string.Join(' ', words[1..]).Trim('"');
                break;
            case ["queue", var queue]:
                _shader.Queue = (int)Number(queue);
                break;
            case ["tag", var tag, var value]:
                _shader.Tags[tag] = value;
                break;
            case ["keywords", .. var keywords]:
                _keywords.AddRange(keywords);
                break;
            case ["float", var name, var value]:
                _shader.Defaults.SetFloat(name, Number(value));
                _common.Append($"uniform float {name};\n");
                break;
            case ["color" or "vector", var name, _, _, _, _]:
                _shader.Defaults.SetFloats(name, Array.ConvertAll(words[2..], Number));
                _common.Append($"uniform vec4 {name};\n");
                break;
            case ["texture", var name, var fallback]:
                _shader.Defaults.SetTexture(
                    name, BuiltIn.Load<Texture>("textures/" + fallback) ?? throw new FormatException($"unknown texture \"{fallback}\""));
                _common.Append($"uniform sampler2D {name};\nuniform vec4 {name}_ST;\n");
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

    private PassSetting Setting<T>(string word) where T : struct, Enum
    {
        if (word is ['[', .. var property, ']'])
        {
            return _shader.Defaults.Find(property) != null
                ? new PassSetting(0, property)
                : throw new FormatException($"unknown property \"{property}\"");
        }
        return Enum.TryParse(word, ignoreCase: true, out T value) && Enum.IsDefined(value)
            ? new PassSetting(Convert.ToInt32(value))
            : throw new FormatException($"\"{word}\" is not one of {string.Join(", ", Enum.GetNames<T>())}");
    }

    private Shader Finish()
    {
        if (_shader.Name.Length == 0)
            throw new FormatException("the shader has no name");
        if (_keywords.Count > Shader.MaxKeywords)
            throw new FormatException($"more than {Shader.MaxKeywords} keywords");
        if (_passes.Count == 0 || _passes.Any(text => text.Vertex.Length == 0 || text.Fragment.Length == 0))
            throw new FormatException("a shader needs a @pass, and each pass a @vertex and a @fragment");

        foreach (PassText text in _passes)
        {
            text.Pass.VertexSource = $"{_common}{text.Common}{text.Vertex}";
            text.Pass.FragmentSource = $"{_common}{text.Common}{text.Fragment}";
        }
        _shader.Keywords = _keywords;
        _shader.Passes = _passes.ConvertAll(text => text.Pass);
        return _shader;
    }

    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    private static FormatException NotUnderstood(string[] words) => new($"cannot understand \"{string.Join(' ', words)}\"");

    private sealed record PassText(ShaderPass Pass)
    {
        public StringBuilder Common { get; } = new();

        public StringBuilder Vertex { get; } = new();

        public StringBuilder Fragment { get; } = new();
    }
}
