namespace resource;

/// <summary>Compiles the shader variants of a text ahead of their use. A line is "shader name,pass,keywords apart by blanks".</summary>
public static class ShaderVariantCollectionUtils
{
    public static void ParseAndWramUp(string text)
    {
        var collection = new ShaderVariants();
        ParseFile(text, collection);
        collection.Compile();
    }

    public static void ParseFile(string text, ShaderVariants collection) =>
        collection.AddRange(text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries).Select(ParseLine).OfType<ShaderVariant>());

    /// <summary>Null for a malformed line, which is logged, and for an unknown shader, which is not.</summary>
    public static ShaderVariant ParseLine(string line)
    {
        if (line.Split(',', 3) is not [var name, var passText, var keywords] || !int.TryParse(passText, out var pass))
        {
            EngineLog.Error(string.Format("ParseLine failed! line:{0}", line));
            return null;
        }

        var shader = ShaderManager.Find(name, false);
        return shader != null ? new ShaderVariant(shader, pass, keywords.Split(' ')) : null;
    }
}
