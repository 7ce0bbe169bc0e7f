namespace fast_ui;

/// <summary>Shows its node, a highlight or a check mark, while the nearest toggle is on.</summary>
public class ToggleState : UIComp
{
    private const int SearchLevels = 3;

    private Toggle _toggle;
    private UINode _item;

    public override void OnBind(UINode node)
    {
        base.OnBind(node);
        node._check = this;
        node._toggle_state = true;
        _toggle = UIUtils.FindToggle(node, SearchLevels);
        _item = UIUtils.FindItem(node, SearchLevels);
    }

    public bool GetIsOn() => _node._is_light_ui ? _node._enabled && light_ui.LightBuilder.CurrentIsOn : _toggle is { IsOn: true };

    public override void CheckActive()
    {
        bool isOn = GetIsOn();
        if (_node.SetActive(isOn) && isOn)
        {
            _item?.SetItemDirty();
        }
    }
}
