using System.Collections;
using mygui;

namespace task_guide;

/// <summary>A step that opens a panel for the player and waits until it shows.</summary>
public sealed class OpenPanelGuide : GuideBase
{
    public Action open_fn;
    public string panel_id;

    protected override bool OnCheck() => true;

    protected override IEnumerator OnRun()
    {
        open_fn();
        while (UIManager.FindPanel(panel_id) is not { has_show: true })
            yield return 0;
    }
}
