using System.Collections;
using entity;
using mygui;

/// <summary>Reveals the summoned pets one by one, each behind an effect of its quality, then leads to the result cards.</summary>
public class PetLotteryShowPanel : MyPanel
{
    private const string ShowTask = "PetLotteryShowPanel.PlayShow";
    private const int EffectMs = 5400;
    private const int DisplayMs = 3000;

    /// <summary>After a pet of this quality the show waits for a tap.</summary>
    private const int HoldingQuality = 4;

    public SimpleChPet[] pets = [];

    private int _cur_idx;
    private bool _pause;
    private bool _playing;

    public PetLotteryShowPanel() : base("pet_summon/pet_show_panel") => _hide_flag = HideFlag.HideAll;

    protected override void OnInit()
    {
        SetActive("content", false);
        SetActive("btn_ carry", false);
    }

    protected override void OnShow() => StartTask(ShowTask, PlayShow());

    private IEnumerator PlayShow()
    {
        _playing = true;
        Task.SetLeave(OnShowEnd);
        while (_cur_idx < pets.Length)
        {
            while (_pause)
                yield return 0;

            SetActive("content", false);
            PluginMM.main_ui.ShowEffect(RevealEffect(pets[_cur_idx].quality), "effect", true, EffectMs);
            yield return EffectMs;

            UpdateUI(pets[_cur_idx]);
            _cur_idx++;
            yield return DisplayMs;
        }
    }

    private void OnShowEnd()
    {
        _playing = false;
        SetActive("btn_skip", false);
        // The result panel stays over this one until it closes: the last pet and its name plate would show through it.
        SetActive("content", false);
        SetActive("btn_ carry", false);
        PluginMM.pet_lottery.ShowLotteryGetPanel();
    }

    public static string RevealEffect(int quality) => quality switch { 1 => "520096", 2 => "520097", _ => "520098" };

    private void UpdateUI(SimpleChPet pet)
    {
        PetBase pb = DB.PetBase[pet.pet_id];
        SetActive("content", true);
        SetActive("icon_new", PluginMM.tujian.model.IsNew(pet.pet_id));
        SetImage("pet_name_info", pb.draw_bg);
        SetSprite("pet_name_info/name/icon", "common/icon_attris" + pb.attr_sort_id);
        SetText("pet_name_info/name/pet_name", pb.nick);
        SetImage("pet_name_info/pet_model", pb.draw_res1);
        SetImage("pet_name_info/img_g/img", "img_q" + pet.quality);
        SetImage("pet_name_info/img_g/pic", "img_q" + pet.quality);
        _pause = pet.quality == HoldingQuality;
        SetActive("btn_ carry", _pause);
    }

    protected override void OnClick(string id)
    {
        _pause = false;
        if (id != "btn_skip")
            return;

        PluginMM.main_ui.ClearFullEffect();
        if (_playing)
            StopTask(ShowTask);
        else
            PlayHide();
    }
}
