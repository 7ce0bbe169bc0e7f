/// <summary>The signed-in account.</summary>
public class AccountInfoRegion
{
    public int err_id;
    public string err_msg;
    public string account;

    /// <summary>The player's id on the platform.</summary>
    public string pid;

    /// <summary>Never logged, shown or reported.</summary>
    public string qz_token = "";

    /// <summary>The name of the first field that is missing, or null.</summary>
    public string CheckInvalidDatas() => this switch
    {
        { account: null or "" } => "account",
        { pid: null or "" } => "pid",
        { qz_token: null or "" } => "qz_token",
        _ => null,
    };
}
