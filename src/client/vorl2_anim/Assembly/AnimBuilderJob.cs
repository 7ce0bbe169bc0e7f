/*
 * Turns the loaded parts of a bundle and the choices of one config into an ordered list of items,
 * from which AnimBuilder makes its body parts. Build empties the last result, settles helmet size
 * and mantle, then goes slot by slot; a pick ends in AddItem, which also stamps the item with its
 * slot. Gloves and shoes are picked before the body, because their nodes decide which body nodes
 * are hidden. The caller reads item_list, has_cover and covers once Build has returned.
 */
namespace vorl_anim;

/// <summary>Picks, from the loaded parts of a bundle, the items that one config shows.</summary>
public sealed class AnimBuilderJob
{
    private const int NoHelmetSize = 1;
    private const int FirstVisorSize = 52;

    // The weapon item for each weapon slot.
    private static readonly string[] s_item_name_arr_left = [null, "r", null, "e"];
    private static readonly string[] s_item_name_arr_right = ["r", null, "e", null];
    private static readonly string[] s_item_name_arr_both = ["r", "lr", "e", "le"];

    public readonly List<ItemInfo> item_list = [];
    public bool has_cover;

    /// <summary>Entry i + 1 is 1 when node i of the body is hidden.</summary>
    public float[] covers;

    public void Clear()
    {
        item_list.Clear();
        // covers keeps its old numbers here; they mean nothing while has_cover is false, and
        // MarkCovers wipes them before marking.
        has_cover = false;
    }

    public void Build(AnimConfig cfg, AnimBundle bundle, EditorLog log)
    {
        Clear();
        var body = bundle.body;
        var helmet = bundle.helmet;
        var (size, open) = helmet != null ? (helmet.helmet_id, cfg.helmet_open) : (NoHelmetSize, false);
        string skip_word = null;
        if (body != null && body.part_name == "mantle")
        {
            // This names the node to hide, not the one to show: an open mantle loses its "cover"
            // node, a closed one its "uncover" node.
            skip_word = cfg.mantle_open ? "cover" : "uncover";

            // A closed mantle's hood takes the helmet's place.
            if (!cfg.mantle_open)
                (helmet, size, open) = (null, body.helmet_id, false);
        }

        // A glove wielded as first weapon takes the place of the worn glove, and no weapon items
        // are added, not even for the second weapon.
        bool wields_glove = bundle.weapon1 != null && bundle.weapon1.part_name == "glove";
        if (!wields_glove)
            AddWeapons(bundle);

        var glove_part = wields_glove ? bundle.weapon1 : bundle.glove;
        // Without a body both sizes are null, so the glove falls back to its "all" item and no
        // shoes are added.
        var (glove_size, shoes_size) = body != null ? (body.glove_size, body.shoes_size) : default;
        var glove = AddNamed(glove_part, glove_size, PartSlot.Glove) ?? AddNamed(glove_part, "all", PartSlot.Glove);
        var shoes = AddNamed(bundle.shoes, shoes_size, PartSlot.Shoes);
        AddBody(body, skip_word, glove, shoes);

        AnimUtils.GetHairAndFaceSize(size, open, out string hair_size, out string face_size);
        // Size 40 gives "x1" whether open or not; size 60 gives "y2" when open and "y1" when
        // closed.
        AddNamed(helmet, size < FirstVisorSize ? "x1" : open ? "y2" : "y1", PartSlot.Helmet);
        AddNamed(bundle.hair, hair_size, PartSlot.Hair);
        foreach (var item in ItemsOf(bundle.face).Where(item => item.FirstName?.info2 == face_size))
            AddHeadItem(bundle.face, item, PartSlot.Face);
        AddAll(bundle.wing, PartSlot.Wing);
        AddAll(bundle.acc, PartSlot.Acc);
    }

    private static ItemInfo[] ItemsOf(PartInfo part) => part != null ? part.item_list : [];

    private void AddWeapons(AnimBundle bundle)
    {
        bool is_one_set = bundle.weapon1 != null && bundle.weapon1.hand_type == ToolHandType.All;
        for (var slot = PartSlot.ToolFirst; slot <= PartSlot.ToolLast; slot++)
        {
            // A one-set weapon fills all tool slots from the part in Weapon1, so from can differ
            // from the slot the item is shown in.
            var from = is_one_set ? PartSlot.Weapon1 : slot;
            var part = bundle.GetPart(from);
            if (part == null)
                continue;

            string[] names = (is_one_set ? ToolHandType.Both : part.hand_type) switch
            {
                ToolHandType.Left => s_item_name_arr_left,
                ToolHandType.Right => s_item_name_arr_right,
                ToolHandType.Both => s_item_name_arr_both,
                _ => null,
            };
            // The offset from ToolFirst picks the name: a Left part gives nothing at offset 0 and
            // "r" at offset 1. A null name, or a hand type without a table, adds nothing.
            AddNamed(part, names?[slot - PartSlot.ToolFirst], slot, from);
        }
    }

    private void AddBody(PartInfo body, string skip_word, params ItemInfo[] worn_over)
    {
        foreach (var item in ItemsOf(body))
        {
            if (item.name != "body")
            {
                AddHeadItem(body, item, PartSlot.Body);
                continue;
            }

            if (item.has_cover)
                MarkCovers(item.node_list, skip_word, worn_over);
            AddItem(body, item, PartSlot.Body, PartSlot.Body);
        }
    }

    private void MarkCovers(NodeInfo[] body_nodes, string skip_word, ItemInfo[] worn_over)
    {
        Array.Clear(covers ??= new float[AnimDefs.MAX_COVER]);
        foreach (var cover in worn_over.SelectMany(item => item?.node_list ?? []).Where(node => node.cover_id > 0))
            MarkFirst(node => node.cover_id == cover.cover_id);
        if (skip_word != null)
            MarkFirst(node => node.name2?.info2 == skip_word);

        void MarkFirst(Predicate<NodeInfo> is_covered)
        {
            // With body nodes of cover_id 0, 5 and 7, a glove node of cover_id 5 matches at index
            // 1 and sets covers[2]. Later nodes with the same id stay visible, and index + 1 must
            // stay below MAX_COVER.
            int index = Array.FindIndex(body_nodes, is_covered);
            if (index < 0)
                return;

            has_cover = true;
            covers[index + 1] = 1;
        }
    }

    private void AddHeadItem(PartInfo part, ItemInfo item, PartSlot from)
    {
        var slot = AnimUtils.GetHeadPartSlot(item.FirstName?.part_name);
        if (slot != PartSlot.None)
            AddItem(part, item, slot, from);
    }

    private void AddAll(PartInfo part, PartSlot slot)
    {
        foreach (var item in ItemsOf(part))
            AddItem(part, item, slot, slot);
    }

    private ItemInfo AddNamed(PartInfo part, string name, PartSlot slot, PartSlot? from = null)
    {
        var item = part != null && name != null ? part.FindItem(name) : null;
        if (item != null)
            AddItem(part, item, slot, from ?? slot);
        return item;
    }

    private void AddItem(PartInfo part, ItemInfo item, PartSlot slot, PartSlot from)
    {
        // The item belongs to the bundle, which other bodies may share, so these three fields hold
        // only until the next job picks it.
        item.part = part;
        item.slot = slot;
        item.from = from;
        item_list.Add(item);
    }
}
