using entity;
using mygui;

/// <summary>A pet's card picture, framed by its rarity.</summary>
public class PetCardPanel : MyPanel
{
    public int pet_id;

    private readonly string[] _qs_border = ["card_border_sr", "card_border_ssr", "card_border_ur"];

    public PetCardPanel() : base("pet/pet_card")
    {
        _hide_when_click_outside = true;
        _show_mode = ShowMode.Modal;
    }

    protected override void OnShow()
    {
        PetBase pb = DB.PetBase[pet_id];
        SetImage("npc", pb.draw_res2);
        SetImage("npc/border", _qs_border[pb.quality_sort - 1]);

        // The rarity labels are numbered from 1: "text_01", "text_02", "text_03".
        for (int sort = 1; sort <= _qs_border.Length; sort++)
            SetActive("npc/text_0" + sort, sort == pb.quality_sort);
    }

    protected override void OnClick(string id) => PlayHide();
}
