/*
 * Holds the slots of one body as text and derives from them what the rest of the system reads:
 * colours, flags, race, tool types, motion table and two keys. The ways in are an appearance
 * string, a single part, or a copy of another config; each fills the slots and then needs
 * PostBuild. AnimBundleCache shares bundles by res_key, and AnimBuilder uses build_key to tell
 * whether its meshes still fit. Derived fields do not follow the slots by themselves, so they are
 * only as fresh as the last PostBuild.
 */
namespace vorl_anim;

/// <summary>
/// One body, as parsed from an appearance string such as "fw=male_framework|body=coat+ff0000|age=12" or put together from game data.
/// Whoever changes its slots calls <see cref="PostBuild"/> afterwards. Cached configs are shared: change a <see cref="Clone"/>.
/// </summary>
public sealed class AnimConfig : ILogWriter
{
    /// <summary>
    /// Slots from DOWNLOAD_COUNT on are left out of res_key, so a change to them asks for no new
    /// archives.
    /// </summary>
    public static readonly int[] keys_res = [.. Enumerable.Range(0, (int)PartSlot.DOWNLOAD_COUNT)];

    public readonly string[] slot_values = new string[(int)PartSlot.COUNT];
    public readonly string[] slot_colors = new string[(int)PartSlot.COUNT];
    public readonly string[] slot_effect = new string[(int)PartSlot.COUNT];

    // Derived by PostBuild. A colour that is not given stays clear.
    public bool mantle_open;
    public bool helmet_open;
    public Color skin_color;
    public Color eye_color;
    public Color hair_color;
    public int age;
    public float age_rate;
    public ActionAdjustType aa = ActionAdjustType.None;
    public string shape;
    public string body_effect;
    public RaceTypeDetail rt;
    public ToolType tt1;
    public ToolType tt2;
    public MotionTable mt;

    /// <summary>Equal for configs that need the same archives.</summary>
    public string res_key;

    /// <summary>Equal for configs that make the same meshes.</summary>
    public string build_key;

    public bool age_nobuild;
    public uint hide_weapon_mask;
    public uint aa_weapon_mask;
    public uint tmp_weapon_mask;
    /// <summary>
    /// PostBuild does not derive these effects or adj_out from slots, so CopyFrom has to carry them
    /// over.
    /// </summary>
    public string body_effect2;
    public string wing_effect;
    public string acc_effect;

    /// <summary>An adjustment forced from outside, such as a mount's on its rider.</summary>
    public ActionAdjustType adj_out = ActionAdjustType.None;

    public int cfg_id { get; set; }

    public string eye_id => this[PartSlot.Eye];

    public string mouth_id => this[PartSlot.Mouth];

    public string beard_id => this[PartSlot.Beard];

    /// <summary>
    /// Returned by reference: an assignment writes straight into slot_values and leaves keys and
    /// derived fields as they were.
    /// </summary>
    public ref string this[PartSlot slot] => ref slot_values[(int)slot];

    public ref string ColorsOf(PartSlot slot) => ref slot_colors[(int)slot];

    /// <summary>Null when the text names an unknown slot.</summary>
    public static AnimConfig ParseConfig(int cfg_id, string config)
    {
        // The config is dropped when parsing fails, so a half-filled one never reaches the caller.
        var cfg = new AnimConfig { cfg_id = cfg_id };
        if (!cfg.ParseConfig(config))
            return null;

        cfg.PostBuild();
        return cfg;
    }

    /// <summary>A config that shows one part alone.</summary>
    public static AnimConfig ParseConfig_Part(string res_id)
    {
        var cfg = new AnimConfig();
        cfg.Parse_Part(res_id);
        return cfg;
    }

    /// <summary>
    /// An unset slot keeps its place as "_": the values "a", null, "c" under the ids 0, 1, 2 give
    /// "a|_|c". The same name in another slot therefore gives another key.
    /// </summary>
    public static string BuildKey(string[] str_arr, int[] id_arr) => string.Join('|', id_arr.Select(id => str_arr[id] ?? "_"));

    /// <summary>Lays the items of an appearance string over the slots, as far as the first unknown one.</summary>
    public bool ParseConfig(string cfg_str)
    {
        // Slots the string does not name keep what they had, and a slot named twice takes the
        // later item. On an unknown name the items before it have already been written.
        foreach (string item in cfg_str.Split('|'))
        {
            AnimUtils.SplitPartConfig(item, out string name, out string value, out string colors);
            int slot = Array.IndexOf(SlotDefs.names, name);
            if (slot < 0)
            {
                EngineLog.Error(string.Format("AddConfig, unknown slot! str:{0}", item));
                return false;
            }

            // A missing value becomes "1" so that Has sees the slot as set, which is all that the
            // mantle and helmet flags test.
            slot_values[slot] = value ?? "1";
            // Written even when null, so an item without colours also clears those of an earlier
            // one.
            slot_colors[slot] = colors;
        }
        return true;
    }

    public void Parse_Part(string cfg_str)
    {
        AnimUtils.SplitPartValue(cfg_str, out string res_id, out string colors);
        // Unlike ParseConfig, which reports an unknown slot by its result, an unknown part throws,
        // since it would leave no skeleton to show the part on.
        if (AnimBuilder.res_pool.GetPartConfig(res_id) is not { } part)
        {
            string error = string.Format("Parse_Part, 找不到部位信息! cfg_str:{0}", cfg_str);
            EngineLog.Error(error);
            throw new ArgumentException(error);
        }

        ColorsOf(PartSlot.Body) = colors;
        ShowPart(part.fw_name, res_id);
    }

    /// <summary>
    /// Takes both names from the loaded part without a lookup, and leaves the body's colours as
    /// they are.
    /// </summary>
    public void Parse_Part(PartInfo part) => ShowPart(part.fw_name, part.fname);

    public void PostBuild()
    {
        // Must run before BuildKeys, which puts mantle_open and helmet_open into build_key.
        ParseVirtualSlots();
        BuildMotionTables();
        BuildKeys();
    }

    public AnimConfig Clone()
    {
        var clone = new AnimConfig();
        clone.CopyFrom(this);
        // Derives everything afresh from the copied slots. cfg_id and the weapon masks are not
        // copied, so a clone starts with them at zero.
        clone.PostBuild();
        return clone;
    }

    public void CopyFrom(AnimConfig other)
    {
        other.slot_values.CopyTo(slot_values, 0);
        other.slot_colors.CopyTo(slot_colors, 0);
        other.slot_effect.CopyTo(slot_effect, 0);
        body_effect2 = other.body_effect2;
        wing_effect = other.wing_effect;
        acc_effect = other.acc_effect;
        adj_out = other.adj_out;
    }

    public void Debug_WriteLog(EditorLog log)
    {
    }

    /// <summary>The asset that a downloadable slot names; null for none.</summary>
    internal string AssetOf(PartSlot slot) => Has(slot) && this[slot] != SlotDefs.NoValue ? this[slot] : null;

    /// <summary>
    /// Tests only for text, while AssetOf also rules out SlotDefs.NoValue. AnimBundle asks this
    /// before it adds a default glove, so a slot holding that marker is left alone.
    /// </summary>
    internal bool Has(PartSlot slot) => !string.IsNullOrEmpty(this[slot]);

    private void ShowPart(string fw_name, string res_id)
    {
        this[PartSlot.Framework] = fw_name;
        this[PartSlot.Body] = res_id;
        PostBuild();
    }

    private void ParseVirtualSlots()
    {
        // The flag is only ever raised here: one that is already true stays so, even if its slot
        // has been emptied since.
        mantle_open |= Has(PartSlot.MantleOpen);
        helmet_open |= Has(PartSlot.HelmetOpen);
        DecodeIfGiven(this[PartSlot.SkinColor], ref skin_color);
        DecodeIfGiven(this[PartSlot.EyeColor], ref eye_color);
        // The hair colour's own slot wins over the colours written behind the hair part.
        DecodeIfGiven(Has(PartSlot.HairColor) ? this[PartSlot.HairColor] : ColorsOf(PartSlot.Hair), ref hair_color);
        if (Has(PartSlot.Age))
        {
            // Text that is not a whole number throws here, and so out of PostBuild.
            age = int.Parse(this[PartSlot.Age]);
            age_rate = AnimUtils.GetAgeRate(age);
        }

        if (Has(PartSlot.ActionAdjust))
            aa = AnimUtils.TryParse_ActionAdjustType(this[PartSlot.ActionAdjust]);
        if (Has(PartSlot.Shape))
            shape = this[PartSlot.Shape];
        if (Has(PartSlot.BodyEffect))
            body_effect = this[PartSlot.BodyEffect];
    }

    private static void DecodeIfGiven(string text, ref Color color)
    {
        if (!string.IsNullOrEmpty(text))
            color = AnimUtils.DecodeColor(text);
    }

    private void BuildMotionTables()
    {
        string fw = AssetOf(PartSlot.Framework);
        rt = AnimUtils.GetRaceType(AnimBuilder.res_pool, fw);
        tt1 = AnimUtils.GetToolType(AnimBuilder.res_pool, AssetOf(PartSlot.Weapon1));
        tt2 = AnimUtils.GetToolType(AnimBuilder.res_pool, AssetOf(PartSlot.Weapon2));
        // Needs the race and both tool types, so it follows the three lookups above.
        mt = MotionManager.GetMotionTable(fw, rt, tt1, tt2);
    }

    private void BuildKeys()
    {
        res_key = BuildKey(slot_values, keys_res);
        // With res_key "a|_", an open mantle and a closed helmet give "a|_|1|_". The flags change
        // which items AnimBuilderJob picks but not which archives are needed, so two such bodies
        // share a bundle yet not their meshes.
        build_key = res_key + (mantle_open ? "|1" : "|_") + (helmet_open ? "|1" : "|_");
    }
}
