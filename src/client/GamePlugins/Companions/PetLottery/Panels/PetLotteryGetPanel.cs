/*
 * Shows the pets of a finished summon on one card or on ten, and plays their automatic split. The
 * opener sets pets before showing the panel, since OnShow binds the cards from it at once. If
 * splitting is on and a normal pet is among them, OnShow hides the OK button and starts the
 * subclass's PlaySplit, which waits, redraws the split cards and shows the button again. Closing
 * the cards also closes the reveal panel that stayed open beneath them.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;

/// <summary>The cards of a summon. With automatic splitting on, the normal pets then turn into their split items.</summary>
public abstract class PetLotteryCardsPanel : MyPanel
{
    protected const string SplitTask = "PetLotteryGetPanel10.PlaySplit";
    private const string SplitEffect = "520139";

    public SimpleChPet[] pets = [];

    protected PetLotteryCardsPanel(string res_id) : base(res_id) => _bg_mode = BackgroundMode.SolidColor;

    protected static bool IsAutoSplit => PluginMM.pet_lottery.model.IsAutoSplit();

    /// <summary>
    /// Looks at the kind's base quality in the table, not at the quality the summoned pet carries.
    /// </summary>
    public bool HasNomal() => pets.Any(pet => PetUtils.IsNormal(DB.PetBase[pet.pet_id].quality));

    /// <summary>What the pet turns into, or none when it is kept.</summary>
    public static EquipItem GetSplit(int pet_id)
    {
        // PlaySplit calls this after its delay and the setting is asked again here, so switching
        // it off meanwhile leaves the cards as they were.
        if (!IsAutoSplit || DB.PetBase[pet_id].split_equips_val is not { Count: > 0 } split)
            return null;
        // Only the first entry counts: a table holding 1001 with 5 gives item 1001, stack 5.
        // Convert takes keys and values stored as numbers or as numeric text.
        System.Collections.DictionaryEntry entry = split.Cast<System.Collections.DictionaryEntry>().First();
        return new EquipItem { equip_id = Convert.ToInt32(entry.Key), stack_num = Convert.ToInt32(entry.Value) };
    }

    public static string CardEffect(int quality) => quality switch { 1 => "520102", 2 => "520103", _ => "520104" };

    public static void SetCard(UINode node, SimpleChPet pet, EquipItem split)
    {
        PetBase pb = DB.PetBase[pet.pet_id];
        UINodeHelper.SetTexture(node, "icon", pb.pic_id2);
        UINodeHelper.SetSprite(node, "attri_bg/icon", "common/icon_attris" + pb.attr_sort_id);
        UINodeHelper.SetText(node, "name", pb.nick);
        // Set in both cases, because a reused card may still show the count of an earlier split.
        UINodeHelper.SetActive(node, "text", split != null);
        if (split != null)
            UINodeHelper.SetText(node, "text", "#594" + split.stack_num);
    }

    protected void Bind(UINode card, SimpleChPet pet)
    {
        UIEffectManager.SetEffect(card.FindChild("effect"), CardEffect(pet.quality));
        SetCard(card, pet, null);
    }

    /// <summary>
    /// The card keeps the pet's picture and name; the split only adds the count text.
    /// </summary>
    protected void Split(UINode card, EquipItem split, SimpleChPet pet)
    {
        UIEffectManager.PlayEffect(card, SplitEffect);
        SetCard(card, pet, split);
    }

    protected override void OnShow()
    {
        UpdateUI();
        if (IsAutoSplit && HasNomal())
        {
            SetActive("pet_get_panel/btn_ok", false);
            StartTask(SplitTask, PlaySplit());
        }
    }

    protected abstract void UpdateUI();

    /// <summary>
    /// Must end by showing btn_ok, which OnShow hid: its click is what closes the panel.
    /// </summary>
    protected abstract IEnumerator PlaySplit();

    protected override void OnClick(string id)
    {
        if (id == "btn_ok")
            PlayHide();
    }

    protected override void OnHide() => UIManager.HidePanel<PetLotteryShowPanel>();
}

/// <summary>The card of a single summon.</summary>
public class PetLotteryGetPanel : PetLotteryCardsPanel
{
    private const int SplitDelayMs = 1260;

    public PetLotteryGetPanel() : base("pet_summon/pet_get_panel_01") => _show_mode = ShowMode.Modal;

    private UINode Card => FindChild("pet_get_panel/info_1/card_01");

    protected override void UpdateUI()
    {
        SetActive("tips", IsAutoSplit && HasNomal());
        if (pets.Length > 0)
            Bind(Card, pets[0]);
    }

    protected override IEnumerator PlaySplit()
    {
        yield return SplitDelayMs;
        if (pets.Length > 0 && GetSplit(pets[0].pet_id) is { } split)
        {
            Split(Card, split, pets[0]);
            if (split.stack_num > 0)
                BaseMM.notice.ShowTip(Lang.GetString("pet_lottery_lg", split.stack_num));
        }
        SetActive("pet_get_panel/btn_ok", true);
    }
}

/// <summary>The ten cards of a tenfold summon.</summary>
public class PetLotteryGetPanel10 : PetLotteryCardsPanel
{
    private const int SplitDelayMs = 2160;
    private const int Cards = 10;

    public PetLotteryGetPanel10() : base("pet_summon/pet_get_panel_10") { }

    private UINode Card(int i) => FindChild("pet_get_panel/info_10/card_" + (i + 1));

    protected override void UpdateUI()
    {
        SetActive("tips", IsAutoSplit && HasNomal());
        for (int i = 0; i < Cards; i++)
        {
            // Fewer than ten pets leave the spare cards hidden; pets past the tenth are not drawn.
            Card(i).SetActive(i < pets.Length);
            if (i < pets.Length)
                Bind(Card(i), pets[i]);
        }
    }

    protected override IEnumerator PlaySplit()
    {
        yield return SplitDelayMs;
        int sum = 0;
        for (int i = 0; i < Cards && i < pets.Length; i++)
        {
            // Kept pets are skipped, so splits of 10 and 20 among eight kept pets give one tip for
            // 30.
            if (GetSplit(pets[i].pet_id) is not { } split)
                continue;
            Split(Card(i), split, pets[i]);
            sum += split.stack_num;
        }

        SetActive("pet_get_panel/btn_ok", true);
        if (sum > 0)
            BaseMM.notice.ShowTip(Lang.GetString("pet_lottery_lg", sum));
    }
}
