using entity;

/// <summary>The texts of an activity and its items: a fixed activity's come from its table row, others from the server.</summary>
public static class ActivityTexts
{
    private const int Fixed = 1;

    public static string Title(ChActivity act)
    {
        if (act.is_fix == Fixed)
            return FixRow(act.id)?.title ?? "";
        return act.title_langtips != null ? PluginMM.announce.model.GetLangStr(act.title_langtips) : act.title ?? "";
    }

    /// <summary>The title that is drawn over the activity's picture: no server text reference here.</summary>
    public static string PlainTitle(ChActivity act) => act.is_fix == Fixed ? FixRow(act.id)?.title ?? "" : act.title ?? "";

    public static string Help(ChActivity act)
    {
        if (act.intro_langtips != null)
            return PluginMM.announce.model.GetLangStr(act.intro_langtips);
        return act.is_fix == Fixed ? FixRow(act.id)?.intro ?? "" : act.intro ?? "";
    }

    public static string ItemIntro(ChActivityItem itm)
    {
        if (itm.is_fix == Fixed)
            return DB.ActivityItemFixBase.HasKey(itm.item_id) ? DB.ActivityItemFixBase[itm.item_id].intro : "";
        return itm.item_intro_langtips != null ? PluginMM.announce.model.GetLangStr(itm.item_intro_langtips) : itm.item_intro ?? "";
    }

    private static ActivityFixBase FixRow(int id) => DB.ActivityFixBase.HasKey(id) ? DB.ActivityFixBase[id] : null;
}
