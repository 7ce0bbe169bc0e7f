using System.Collections;
using entity;
using mygui;
using Vorl.Engine;

/// <summary>Fishing by hand: the float sinks now and then until the bite, and the player pulls in time or not.</summary>
public class FishingManualPanel : MyPanel
{
    public const int Waiting = 0;
    public const int Bite = 1;
    public const int Missed = 2;
    public const int Done = 3;

    private const int BobMs = 1000;
    private const int DipStepMs = 200;
    private const int DipSteps = 6;
    private const int BiteWindowMs = 2000;
    private const string SinkTask = "fishing_manual_sink";

    public int area_id;

    /// <summary>Seconds until the fish bites.</summary>
    public int progress_time;

    public int _state;

    public FishingManualPanel() : base("fishing/fishing_manual_panel") => _depth = PanelDepth.MainUI_Float;

    /// <summary>Opens the panel for a cast whose bite comes after so many seconds.</summary>
    public static FishingManualPanel Show(int area_id, int progress_time)
    {
        var panel = UIManager.CreatePanel<FishingManualPanel>();
        (panel.area_id, panel.progress_time) = (area_id, progress_time);
        UIManager.ShowPanel(panel);
        return panel;
    }

    private ClipPlayer Float => FindChild("fishing_pole/yu_piao").GetComponent<ClipPlayer>();

    protected override void OnShow()
    {
        _state = Waiting;
        StartTask(SinkTask, Sink());
    }

    private IEnumerator Sink()
    {
        float start = AppTime.realtimeSinceStartup;
        bool InTime() => AppTime.realtimeSinceStartup - start <= progress_time;
        while (InTime())
        {
            Float.Play("fish_01");
            yield return BobMs;
            Float.Play("fish_02");
            for (int step = 0; step < DipSteps && InTime(); step++)
                yield return DipStepMs;
        }

        _state = Bite;
        Float.Play("fish_03");
        yield return BiteWindowMs;

        Float.Stop();
        _state = Missed;
        yield return null;
        PluginMM.fishing.model.SendDoneFishing(area_id, FishingDefs.EVENT_SORT_BITE, false);
        _state = Done;
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_fisnhing")
            Pull();
    }

    /// <summary>Reports the pull once: a success only during the bite. Later taps report nothing.</summary>
    public void Pull()
    {
        if (_state == Done)
            return;
        StopTask(SinkTask);
        PluginMM.fishing.model.SendDoneFishing(area_id, FishingDefs.EVENT_SORT_BITE, _state == Bite);
        _state = Done;
    }
}
