using fast_ui;
using mygui;

public sealed partial class ArrowTipPanel
{
    private const string BeckonEffect = "520157";

    private static readonly string[] Boxes = ["box_left_down", "box_left_up", "box_right_down", "box_right_up"];

    /// <summary>Each quarter of the screen has a box that opens towards the middle.</summary>
    /// <param name="centre">The target's centre from the lower left corner of <paramref name="room"/>, in the same units.</param>
    public static string ChooseBox(Vector2 centre, Vector2 room) =>
        Boxes[(centre.X < room.X / 2 ? 0 : 2) + (centre.Y < room.Y / 2 ? 0 : 1)];

    private void PlaceSpeech()
    {
        Bounds target = GetBounds(_target_node.rt);
        target.Center -= _root.rt.Rect.Min.WithZ(0);
        FindChild("arrow_effect").rt.AnchoredPosition = target.Center.XY;
        if (_lock_input == null)
            SetEffect("arrow_effect", BeckonEffect);

        string name = ChooseBox(target.Center.XY, _root.rt.Size);
        ShowOnlyBox(name);
        UINode box = FindChild(name);
        float height = box.rt.Size.Y;
        box.rt.AnchoredPosition = new Vector2(target.Center.X, name switch
        {
            "box_left_down" => target.Max.Y + height,
            "box_left_up" => target.Min.Y,
            "box_right_down" => target.Min.Y + height,
            _ => target.Min.Y - height,
        });
        UINodeHelper.SetText(box, "text", _msg);
        UINodeHelper.SetTexture(box, "img", PluginMM.mowu.model.GetCurMowuResId2());
        _set_dirty = true;
    }

    private void HideSpeech()
    {
        ShowOnlyBox(null);
        SetEffect("arrow_effect", null);
    }

    private void ShowOnlyBox(string name)
    {
        foreach (string box in Boxes)
            SetActive(box, box == name);
    }
}
