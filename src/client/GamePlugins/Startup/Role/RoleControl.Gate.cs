// A feature is open when both the character and the server have its flag set.
public partial class RoleControl
{
    /// <summary>With <paramref name="is_zero_valid"/>, feature 0 stands for "needs no feature" and is open.</summary>
    public bool IsFuncOpen(int func_id, bool is_zero_valid = false) =>
        (func_id == 0 && is_zero_valid) || (IsSystemFuncOpen(func_id) && HasFlag(model.role.open_funcs, func_id));

    /// <summary>The server's half of the gate, which counts as open until the server has said otherwise.</summary>
    public bool IsSystemFuncOpen(int func_id) =>
        func_id > 0 && model.role != null && (model.server_open_funcs == null || HasFlag(model.server_open_funcs, func_id));

    public string GetFuncOpenTip(int func_id) => DB.FunctionOpenBase.Find(row => row.func_id == func_id)?.open_tip ?? "";

    /// <summary>Tells the player how a closed feature is opened.</summary>
    public bool IsFuncOpenAndTips(int func_id)
    {
        if (IsFuncOpen(func_id))
            return true;

        string tip = GetFuncOpenTip(func_id);
        BaseMM.notice.ShowTip(tip == "" ? Lang.GetString("func_no_open") : tip);
        return false;
    }

    private static bool HasFlag(int[] flags, int func_id) => flags != null && func_id <= flags.Length && flags[func_id - 1] != 0;
}
