namespace fast_ui;

/// <summary>The faces and links of one label: draws them and finds the link under a touch.</summary>
public class RichTextInfo
{
    /// <summary>The thickness of an underline, in pixels.</summary>
    public const int UNDER_LINE_SIZE = 2;

    private const float LinkReachInLines = 2;

    private readonly List<TagInfo> _tag_list = [];
    private float _time_start;
    private bool _has_link;
    private bool _has_anim;
    private string _display_text;

    /// <summary>When the text was parsed, which is when its faces began to move.</summary>
    public float TimeStart => _time_start;

    public List<TagInfo> TagList => _tag_list;

    public bool HasLink => _has_link;

    public bool HasAnim => _has_anim;

    public string DisplayText => _display_text;

    public void Parse(string text, int facesize)
    {
        _time_start = Clock.Time;
        RichTextParser.ParseTagList(text.Replace("\r", ""), _tag_list);
        RichTextParser.CountInfo(_tag_list, out _has_anim, out _has_link);
        _display_text = RichTextParser.GetDisplayText(_tag_list, facesize);
    }

    public void Clear()
    {
        _tag_list.Clear();
        _display_text = null;
    }

    public Sprite GetSprite(TagInfo tag) => RichTextParser.manager.GetSprite(tag.ivalue, _time_start);

    public Sprite GetUnderLineSprite() => RichTextParser.manager.GetUnderLineSprite(_has_anim);

    public Texture GetMainTexture()
    {
        var tag = _tag_list.Find(static candidate => candidate.type == TagType.Face);
        var sprite = tag != null ? GetSprite(tag) : null;
        if (sprite == null)
        {
            sprite = GetUnderLineSprite();
        }

        if (sprite != null && sprite.Texture != null)
        {
            return sprite.Texture;
        }

        EngineLog.Error($"GetMainTexture, failed! tag:{tag}, sp:{sprite}");
        return null;
    }

    public void FillVBO(VertexHelper vh, Color text_color)
    {
        foreach (var tag in _tag_list)
        {
            if (tag.placed && GetSprite(tag) is var face && face != null)
            {
                vh.AddQuad(tag.vert_rc, face.OuterUv, Color.White);
            }
        }

        foreach (var tag in _tag_list)
        {
            if (tag.underline && tag.underlines != null && GetUnderLineSprite() is var line && line != null)
            {
                vh.AddQuadList(tag.underlines, tag.underlines.Length, line.InnerUv, text_color);
            }
        }
    }

    /// <summary>The link at a local point or, since fingers are blunt, the nearest one within two lines; else null.</summary>
    public TagInfo TestHit(Vector2 pos, float line_height)
    {
        // Underlines lie at the foot of their lines.
        float y = pos.Y - line_height / 2;
        float nearest = LinkReachInLines * line_height;
        TagInfo best = null;
        foreach (var tag in _tag_list)
        {
            foreach (var rect in tag.underlines ?? [])
            {
                float distance = RectUtils.Distance(rect, pos.X, y);
                if (distance < 1)
                {
                    return tag;
                }

                if (distance < nearest)
                {
                    (nearest, best) = (distance, tag);
                }
            }
        }

        return best;
    }
}
