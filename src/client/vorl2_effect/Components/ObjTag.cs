/// <summary>The tags that the art tools put on nodes.</summary>
public static class ObjTag
{
    public const string CheckShader = nameof(CheckShader);
    public const string Element = nameof(Element);
    public const string Light = nameof(Light);
    public const string EditorOnly = nameof(EditorOnly);
    public const string Export = nameof(Export);
}
