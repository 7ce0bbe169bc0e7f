using System.Text;
using System.Text.RegularExpressions;

namespace fast_ui;

/// <summary>Reads the toolkit's markup: named colours, faces ("#" and three digits) and links.</summary>
public static partial class RichTextParser
{
    public const char FACE_REPLACEMENT = 'M';

    public static IRichTextManager manager;

    private static readonly StringBuilder s_sb = new();

    // The same names as \w+\d+, without its backtracking over a long run of digits.
    [GeneratedRegex(@"<color=(\w+\d)>")]
    private static partial Regex NamedColor { get; }

    [GeneratedRegex("#[0-9]{3}|<link")]
    private static partial Regex FaceOrLink { get; }

    // There is no escape, and any underscore in a link's tag underlines it: chat peers and stored texts rely on both.
    [GeneratedRegex(@"(?<!color=)#(?<face>[0-9]{3})|(?<link><link[\s_]+(?:id=(?<id>[^>]+))?>)|</link>")]
    private static partial Regex Token { get; }

    /// <summary>Replaces the names in colour tags by their values.</summary>
    public static string ParseColor(string text)
    {
        try
        {
            return NamedColor.Replace(text, static match => $"<color={manager.ParseColor(match.Groups[1].Value)}>");
        }
        catch (Exception e)
        {
            MyExpception.HandleException(e);
            return text;
        }
    }

    public static bool HasFaceOrLinks(string text) => FaceOrLink.IsMatch(text);

    public static void ParseTagList(string text, List<TagInfo> list)
    {
        list.Clear();
        int position = 0;
        for (var match = Token.Match(text); match.Success; match = match.NextMatch())
        {
            AddText(list, text[position..match.Index]);
            list.Add(ReadTag(match));
            position = match.Index + match.Length;
        }

        AddText(list, text[position..]);
    }

    /// <summary>Where each face of a text begins, and its number, as a label reads them: after "color=" or inside a link's tag there is none.</summary>
    public static void FindFaces(string text, List<(int index, int face_id)> faces)
    {
        faces.Clear();
        for (var match = Token.Match(text); match.Success; match = match.NextMatch())
        {
            if (match.Groups["face"] is { Success: true } face)
            {
                faces.Add((match.Index, int.Parse(face.ValueSpan)));
            }
        }
    }

    public static void CountInfo(List<TagInfo> list, out bool has_anim, out bool has_link)
    {
        has_link = list.Exists(static tag => tag.type == TagType.LinkStart);
        has_anim = list.Exists(static tag => tag.type == TagType.Face && manager.HasAnim(tag.ivalue));
    }

    /// <summary>The text for the generator, with a placeholder for each face. Tells each tag its place in it.</summary>
    public static string GetDisplayText(List<TagInfo> list, int facesize)
    {
        s_sb.Clear();
        bool inFaceRun = false;
        foreach (var tag in list)
        {
            bool sized = tag.type == TagType.Face && facesize >= 1;
            if (sized != inFaceRun)
            {
                s_sb.Append(sized ? $"<size={facesize}>" : "</size>");
                inFaceRun = sized;
            }

            int index = tag.type == TagType.LinkEnd ? s_sb.Length - 1 : s_sb.Length;
            tag.disp_idx = ushort.CreateSaturating(index);
            if (tag.type == TagType.Face)
            {
                s_sb.Append(FACE_REPLACEMENT);
            }
            else if (tag.type == TagType.Text)
            {
                s_sb.Append(tag.value);
            }
        }

        return s_sb.Append(inFaceRun ? "</size>" : "").ToString();
    }

    private static void AddText(List<TagInfo> list, string run)
    {
        if (run.Length > 0)
        {
            list.Add(new TagInfo { type = TagType.Text, value = run });
        }
    }

    private static TagInfo ReadTag(Match match)
    {
        if (match.Groups["face"] is { Success: true } face)
        {
            return new TagInfo { type = TagType.Face, value = face.Value };
        }

        if (!match.Groups["link"].Success)
        {
            return new TagInfo { type = TagType.LinkEnd };
        }

        var id = match.Groups["id"];
        return new TagInfo { type = TagType.LinkStart, value = id.Success ? id.Value : null, underline = match.ValueSpan.Contains('_') };
    }
}
