using fast_ui;

namespace mygui;

// What rich text needs: named colours, and the pictures of "#001" faces (animated, up to 500) and icons (above).
public sealed partial class UIResPool
{
    private const int LastAnimatedFace = 500;
    private const int FaceFramesPerSecond = 5;
    private const string FaceAtlas = "chatface";

    // A frame is named like "chatface-012_03".
    private const int FrameNameLength = 15;
    private static readonly Range s_face_digits = 9..12;
    private static readonly Range s_frame_digits = 13..15;

    private Dictionary<int, int> _anim_lens_info;

    public string ParseColor(string tag) => ColorManager.TryGetColor(tag, out Color color) ? "#" + ColorUtils.ColorToHex(color) : tag;

    public bool HasAnim(int face_id) => face_id <= LastAnimatedFace;

    public Sprite GetSprite(int face_id, float time_start)
    {
        int frames = HasAnim(face_id) ? GetAnimLen(face_id) : 1;
        return frames == 0 ? null : GetSprite(GetSpriteId(face_id, (int)((Clock.Time - time_start) * FaceFramesPerSecond) % frames));
    }

    /// <summary>A line is drawn with the faces, so it has to come from their atlas.</summary>
    public Sprite GetUnderLineSprite(bool has_anim) => GetSprite(has_anim ? "chatface/white" : WhiteSprite);

    public string GetSpriteId(int face_id, int fid) =>
        string.Format(HasAnim(face_id) ? "chatface/chatface-{0:d3}_{1:d2}" : "common/icon-{0:d3}", face_id, fid);

    /// <summary>The number of frames of an animated face; 0 when there is no such face.</summary>
    public int GetAnimLen(int face_id)
    {
        if (_anim_lens_info is null)
        {
            if (GetAtlasInfo(FaceAtlas) is not { } atlas)
            {
                Log.LogError("GetAnimLen cant find atlas: chatface!");
                return 0;
            }

            _anim_lens_info = CountFrames(atlas.GetAllSpriteNames());
        }

        return _anim_lens_info.GetValueOrDefault(face_id);
    }

    private static Dictionary<int, int> CountFrames(string[] names)
    {
        Dictionary<int, int> counts = [];
        foreach (string name in names.Where(static name => name.Length == FrameNameLength))
        {
            if (int.TryParse(name[s_face_digits], out int face) && int.TryParse(name[s_frame_digits], out int frame))
            {
                counts[face] = Math.Max(counts.GetValueOrDefault(face), frame + 1);
            }
        }

        return counts;
    }
}
