/*
 * Shows the recipes grouped by category and, once one is chosen, the dish with its materials and
 * quantity. OnInit finds the controls and loads the recipes, and OnShow resets the view. OnShow
 * and the change events both go through UpdateInfo, which redraws the header, then the categories
 * through SetCategory and SetRecipe, then the product panel. What is open and what is chosen live
 * in _select_sort_id, _is_close and _sel_cbk, which the click handlers change before they ask for
 * a redraw.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;

/// <summary>
/// The recipe book: recipes by category, which unfold one at a time; the chosen recipe's dish, what it needs and how many to
/// cook. A locked recipe shows how it is found instead, and cannot be chosen.
/// </summary>
public partial class LifeCookBookLogic : UILogic
{
    private const int GuideCategory = 2;
    private const int GuideRecipe = 1013;

    public SkillBase skb;

    private Dictionary<int, List<CookBookBase>> _books;
    private List<int> _sort_ids = [];
    /// <summary>
    /// The category last tapped. It keeps its value while that category is folded, because
    /// _is_close alone says whether it is drawn open.
    /// </summary>
    private int _select_sort_id;
    /// <summary>
    /// Folds the selected category. Tapping the same category again flips this, while tapping
    /// another sets it to false, so the new one opens at once.
    /// </summary>
    private bool _is_close;
    /// <summary>
    /// Null while nothing is chosen, which keeps the product panel hidden.
    /// </summary>
    private CookBookBase _sel_cbk;

    /// <summary>The request of the making under way left at the tap, so its end must send nothing.</summary>
    private bool _is_end;

    private List _book_lt;
    private ToggleGroup _book_tgp;
    private ScrollRect _book_srt;
    private UINode _product;
    private NumberInput _input;

    /// <summary>
    /// The listeners are added once, for the life of the object, so they also run while the view is
    /// hidden. UpdateInfo then returns early, but RecvMake has no such check and can still send the
    /// request of a cook that ends after the view was closed.
    /// </summary>
    public LifeCookBookLogic()
    {
        Model.CookInfoChangeEvent.AddLisenter(UpdateData);
        PluginMM.equip.model.PackageChangeEvent.AddLisenter(UpdateData);
        ObjBehaviour.MainRoleEvent.Make.AddLisenter(RecvMake);
    }

    private static LifeSkillModel Model => PluginMM.life_skill.model;

    protected override void OnInit()
    {
        _books = LifeSkillModel.GetCookBooks();
        // Highest id first; OnShow opens the first entry of this list.
        _sort_ids = [.. _books.Keys.OrderByDescending(static id => id)];
        _book_lt = FindChild<List>("info2/content");
        _book_lt._lt = false;
        _book_tgp = FindChild<ToggleGroup>("info2/content", raise_error: false);
        _book_srt = FindChild<ScrollRect>("info/scroll_rect_item");
        _product = FindChild("product");
        _input = _product.FindChild<NumberInput>("input_bar2");
        _product.SetActive(false);
    }

    protected override void OnShow()
    {
        _input.Value = 1;
        _is_close = false;
        _select_sort_id = _sort_ids.FirstOrDefault();
        // Cleared before UpdateInfo, so that the redraw hides the product panel of an earlier
        // visit.
        _sel_cbk = null;
        UpdateInfo(true);
    }

    public void UpdateData() => UpdateInfo(false);

    public void UpdateInfo(bool is_init)
    {
        if (!has_show)
            return;
        skb = DB.SkillBase[LifeSkillDefs.COOKING_SKILL_ID];
        if (skb != null)
            LifeProduceLogic.SetHeadInfo(FindChild("info"), skb);
        _book_lt.UpdateItems(_sort_ids, SetCategory);
        UpdateProduct();
    }

    /// <summary>
    /// Each row is first drawn folded and only the selected one goes on to be opened, so a row that
    /// was open before folds again when another is chosen.
    /// </summary>
    private void SetCategory(UINode node, int sort_id)
    {
        UINodeHelper.SetText(node, "title/name", Lang.GetString("lifeskill_cook" + sort_id));
        UINodeHelper.SetActive(node, "info_list", false);
        UINodeHelper.SetSprite(node, "pic_arrow", "common/pic_extent");
        // OnClick knows a category row by this int and hands it to OpenCategory.
        node.SetData(sort_id);
        if (sort_id != _select_sort_id || _is_close)
            return;

        UINode recipes = node.FindChild("info_list");
        recipes.SetActive(true);
        recipes.list.UpdateItems(_books.GetValueOrDefault(sort_id) ?? [], SetRecipe);
        if (recipes.ToggleGroup is { } group)
        {
            // No recipe need be chosen, so the group has to accept an empty selection. The choice
            // is cleared and then found again by the recipe that SetRecipe stored in each cell,
            // which keeps it through a redraw.
            group._allow_empty = true;
            group.SelectAll(false);
            if (_sel_cbk != null)
                group.SelectItemByData(_sel_cbk);
        }
        UINodeHelper.SetSprite(node, "pic_arrow", "common/pic_extent2");
    }

    private void SetRecipe(UINode node, CookBookBase cbk)
    {
        EquipBase dish = EquipmentRules.RowOf(cbk.equip_id);
        UINodeHelper.SetTexture(node, "icon", dish?.pic_id.ToString() ?? "");
        UINode icon = node.FindChild("icon");
        UINodeHelper.SetActive(node, "select", true);
        UINodeHelper.SetActive(node, "lock", false);
        // A locked recipe is drawn grey without its name. Its hint is the general research text
        // when condition_id is below 1, otherwise the intro of that condition, or nothing if the
        // condition has no row.
        if (Model.IsCookBookLock(cbk))
        {
            UINodeHelper.SetText(node, "name", "？？？");
            UINodeHelper.SetActive(node, "lock", true);
            icon.graphic?.SetShowType(GraphicShowType.Gray);
            UINodeHelper.SetText(node, "dec", cbk.condition_id < 1 ? Lang.GetString("lifeskill_research") : DB.ConditionBase[cbk.condition_id]?.intro ?? "");
        }
        else
        {
            // Sets the normal look again, since the same cell may have been drawn grey for a
            // locked recipe.
            icon.graphic?.SetShowType(GraphicShowType.Default);
            // How many the bag allows: 3 gives the title followed by "(3)", and 0 leaves the title
            // bare.
            int n = LifeSkillModel.GetMaxCountByItems(LifeSkillModel.GetProEquips(cbk.cooking_needs));
            UINodeHelper.SetText(node, "name", (dish?.title ?? "") + (n > 0 ? "(" + n + ")" : ""));
            UINodeHelper.SetText(node, "dec", DishEffect(dish));
        }
        // Set for locked recipes too, because OnPreChange and ChooseRecipe read it to refuse them.
        node.SetData(cbk);
    }

    /// <summary>What eating the dish does: pet experience for pet food, otherwise the attributes of its buff.</summary>
    public static string DishEffect(EquipBase dish)
    {
        if (dish == null)
            return "";
        // The meaning of function_value1 depends on the sort: for pet food it is the experience
        // itself, for other dishes the id of the buff whose attributes are listed.
        if (dish.sort_id == EquipDefs.FOOD_SORT_ID_PET_EXP)
            return Lang.GetString("lifeskill_pet") + "+" + dish.function_value1;
        Hashtable attrs = DB.BufferBase[dish.function_value1]?.base_effect_values_val;
        return attrs == null ? "" : SomeUtils.GetAttrsStr(attrs);
    }

    private void UpdateProduct()
    {
        if (_sel_cbk == null)
        {
            _product.SetActive(false);
            return;
        }
        _product.SetActive(true);
        // One lowered list serves both the materials drawn and the limit in SetInputInfo, so the
        // two agree.
        List<EquipItem> needs = LifeProduceLogic.Lowered(LifeSkillModel.GetProEquips(_sel_cbk.cooking_needs));
        EquipUtils.SetProItemInfo2(_product.FindChild("info1"), [new EquipItem { equip_id = _sel_cbk.equip_id, stack_num = 1, order_by = 200 }], show_num: false);
        EquipUtils.SetProItemInfo(_product.FindChild("info2"), needs, show_num: true);
        // Null stands for no production row, so the stamina cost is the fixed one for a dish.
        LifeProduceLogic.SetInputInfo(node, _input, needs, null);
    }

    /// <summary>For a guide's pointer: the cell of the first recipe that guides teach, while its category is open.</summary>
    public UINode GetCookItem()
    {
        if (!has_show || _book_lt?.FindItem(GuideCategory) is not { } row)
            return null;
        return row.FindChild("info_list", raise_error: false)?.list?.ItemList.Find(static cell => cell.data is CookBookBase { id: GuideRecipe });
    }
}
