/// <summary>What a button answers when the feature behind it is not built, and no table can lock it.</summary>
public static class MissingFeature
{
    public static void Tell() => BaseMM.notice.ShowTip(Lang.GetString("func_not_built"));
}
