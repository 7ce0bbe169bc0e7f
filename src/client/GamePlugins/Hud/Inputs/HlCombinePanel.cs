/*
 * Displays one pet for each id and quality that a compose reply carries. The reply has to be
 * stored through SetInfo before the panel shows, because OnShow builds the list from it straight
 * away.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>Shows the pets ("hualing") that combining their fragments has made.</summary>
public class HlCombinePanel : MyPanel
{
    private M2C_PET_SUIPIAN_COMPOSE _data;

    public HlCombinePanel() : base("pet/pet_compose")
    {
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
    }

    public void SetInfo(M2C_PET_SUIPIAN_COMPOSE data) => _data = data;

    public void UpdateUI()
    {
        // Zip pairs ids and qualities by position and stops at the shorter list; every pet is
        // listed at level 1.
        var pets = _data.pet_ids.Zip(_data.qualitys, (id, quality) => new SimpleChPet { pet_id = id, quality = quality, level = 1 });
        FindChild<List>("info/item_list").UpdateItems(pets.ToList(), PetUtils.SetPetItem);
    }

    protected override void OnShow() => UpdateUI();

    protected override void OnClick(string id)
    {
        if (id == "btn_ok")
            PlayHide();
    }
}
