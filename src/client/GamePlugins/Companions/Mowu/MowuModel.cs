/// <summary>The spirit companion's level and looks.</summary>
[Unbuilt]
public partial class MowuModel : Model
{
    public int GetCurMowuResId() => 70001;

    public string GetCurMowuResId2() => "guide_spirit";
}
