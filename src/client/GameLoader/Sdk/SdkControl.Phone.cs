// Binding a phone number to the account.
public partial class SdkControl
{
    private static readonly int[] CodesThatAskForAPicture = [7, 66];

    public Action<string> SendVerifyCodeEvent;

    /// <summary>The result, and the number that it is about.</summary>
    public Action<string, string> BindPhoneEvent;

    public Action<string> GetImageCodeEvent;

    /// <summary>
    /// The code of the latest answer to SendVerifyCode; 0 before the first, so no picture is asked
    /// for.
    /// </summary>
    private int _verify_ret;
    private string _phone_num;

    public bool need_verify => CodesThatAskForAPicture.Contains(_verify_ret);

    public void SendVerifyCode(string phone_num, string image_code) => Call("getMobileCode", phone_num, image_code);

    public void OnSendVerifyCode(string ret)
    {
        // The code stands before the first "|": "7|text" gives 7, which makes need_verify true. It
        // is stored before the event so that handlers see the new value.
        _verify_ret = ConvertUtils.ToInt(ret.Split('|')[0]);
        SendVerifyCodeEvent?.Invoke(ret);
    }

    public void BindPhone(string phone_num, string phone_code)
    {
        // Kept because the answer is passed on with this number; a further call replaces it.
        _phone_num = phone_num;
        Call("bindMobilephone", phone_num, phone_code);
    }

    public void OnBindPhone(string ret) => BindPhoneEvent?.Invoke(ret, _phone_num);

    public void GetImageCode() => Call("getUserCode");

    public void OnGetImageCode(string pic_name) => GetImageCodeEvent?.Invoke(pic_name);
}
