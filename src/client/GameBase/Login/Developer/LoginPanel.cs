/// <summary>Asks a developer for the account to log in with.</summary>
public class LoginPanel : AccountEntryPanel
{
    protected override string ToAccount(string typed) => typed.Trim();
}
