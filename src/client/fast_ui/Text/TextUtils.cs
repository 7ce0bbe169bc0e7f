/*
 * Turns a text anchor into the pivot that aligns a label's lines.
 */
namespace fast_ui;

public static class TextUtils
{
    public static Vector2 GetTextAnchorPivot(TextAnchor anchor) => anchor.ToPivot();
}
