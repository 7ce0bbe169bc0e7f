namespace imgui;

/// <summary>The root of a boot screen's tree, which covers the screen and reports the rect that was clicked.</summary>
public class UIStage : UIRect
{
    private UIRect _hit;

    /// <summary>The scale's change count that the layout was built for; 0 when it is out of date.</summary>
    private int _layout_count;

    public UIStage()
        : base("stage")
    {
        SetStage(this);
    }

    public void SetHit(UIRect hit) => _hit = hit;

    public override void SetLayoutDirty() => _layout_count = 0;

    public void CheckLayout()
    {
        UIScale.UpdateScale(force: false);
        if (_layout_count != UIScale.ChangeCount)
        {
            bsize = UIScale.GetUnscaledFullScreenSize();
            _layout_count = UIScale.ChangeCount;
            _layout.RebuildLayout();
        }
    }

    /// <summary>Draws the tree and returns the rect that was clicked in this pass, if any.</summary>
    public UIRect DrawAll(bool draw_frame)
    {
        _hit = null;
        CheckLayout();
        SkinUtils.SetupSkin();
        Draw(0, 0, draw_frame);
        return _hit;
    }
}
