namespace fast_ui;

/// <summary>Supplies the colours and pictures of rich text. A label's faces and underline must lie on one texture.</summary>
public interface IRichTextManager
{
    /// <summary>"#rrggbb" for the name of a UI colour; any other name as it is.</summary>
    string ParseColor(string tag);

    /// <summary>The current frame of a face whose animation began at <paramref name="time_start"/>; null when there is none.</summary>
    Sprite GetSprite(int face_id, float time_start);

    /// <summary>A white sprite on the texture of the animated faces, or of the still ones.</summary>
    Sprite GetUnderLineSprite(bool has_anim);

    bool HasAnim(int face_id);
}
