using System.Globalization;
using entity;
using fast_ui;
using mygui;

/// <summary>How the player's damage in a fight was shared between the character and its two fight pets.</summary>
public class DamagePanel : MyPanel
{
    private const int PetSlotCount = 2;

    private Dictionary<int, int> _harms = [];

    public DamagePanel() : base("high_ladder_war/tollgate_damage_count")
    {
        _depth = PanelDepth.Normal;
        _bg_mode = BackgroundMode.SolidColor;
    }

    /// <summary>Key 0 is the character, any other key a pet's table id; the values are the damage dealt.</summary>
    public void SetInfo(Dictionary<int, int> harms) => _harms = harms ?? [];

    protected override void OnShow() => UpdateUI();

    private void UpdateUI()
    {
        LoadTexture(FindChild("head/icon"), DBUtils.GetHeadResId(PluginMM.role.model.role.social_picture));
        // Sums of many blows may pass an int.
        long total = _harms.Values.Sum(value => (long)value);
        long divisor = total == 0 ? 1 : total;
        ShowShare(FindChild("info/progress_bar"), _harms.GetValueOrDefault(0), divisor);
        for (int slot = 1; slot <= PetSlotCount; slot++)
        {
            SetText("info" + slot + "/progress_bar/text", "");
            FindChild<ClipSlider>("info" + slot + "/progress_bar/img").SetValues(0, 0);
        }

        foreach (SimpleChPet pet in PluginMM.pet.model.GetFightPets(true))
            _harms.TryAdd(pet.pet_id, 0);

        int n = 0;
        foreach ((int pet, int harm) in PetSlots(_harms))
        {
            n++;
            ShowShare(FindChild("info" + n + "/progress_bar"), harm, divisor);
            SetActive("pet_box" + n + "/random", false);
            SetActive("pet_box" + n + "/pet_icon", true);
            LoadTexture(FindChild("pet_box" + n + "/pet_icon"), DB.PetBase[pet].pic_id.ToString());
        }
    }

    /// <summary>
    /// The pets that take the two slots, in the map's order: only pets with a row can be drawn; the others still count in the total.
    /// </summary>
    public static List<(int Pet, int Harm)> PetSlots(Dictionary<int, int> harms) =>
        [.. harms.Where(pair => pair.Key >= 1 && DB.PetBase.HasKey(pair.Key)).Take(PetSlotCount).Select(pair => (pair.Key, pair.Value))];

    private static void ShowShare(UINode bar, long value, long divisor)
    {
        UINodeHelper.SetText(bar, "text", Share(value, divisor));
        bar.FindChild<ClipSlider>("img").SetValues(0, (float)value / divisor);
    }

    /// <summary>A share in percent with at most one decimal and no trailing zero.</summary>
    public static string Share(long value, long divisor) => (value * 100.0 / divisor).ToString("0.#", CultureInfo.InvariantCulture) + "%";
}
