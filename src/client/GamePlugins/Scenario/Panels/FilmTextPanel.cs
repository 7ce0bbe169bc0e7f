using System.Collections;
using mygui;

namespace scenario;

/// <summary>Lines of text over a cut scene.</summary>
[Unbuilt]
public partial class FilmTextPanel : MyPanel
{
    public FilmTextPanel() : base(null) { }

    public IEnumerator PlayText(string[] lines, float time_start, float duration, int type, float change_time)
    {
        yield break;
    }
}
