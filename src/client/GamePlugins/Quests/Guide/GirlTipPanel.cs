using mygui;

namespace task_guide;

/// <summary>A tip spoken by the spirit companion.</summary>
[Unbuilt]
public partial class GirlTipPanel : MyPanel
{
    public GirlTipPanel() : base(null) { }

    public void ShowTip(string text, bool pause, Action call_back) { }
}
