/// <summary>The ladder arena ("tianti").</summary>
[Unbuilt]
public partial class TiantiControl : Control
{
    public int GetTiantiFreeCnt() => 0;

    public void ShowTiantiMainPanel() { }
}
