/// <summary>Hands the SDK's sign-in to the login module.</summary>
public class SdkCallback : ISdkCallback
{
    public void LoginSuccess(string accoount, string token, string pid) => BaseMM.login.model.SdkLoginSuccess(accoount, token, pid);
}
