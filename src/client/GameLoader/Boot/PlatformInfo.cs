/// <summary>One entry of the platform list.</summary>
[Unbuilt]
public class PlatformInfo
{
    public string res_url;
    public string res_ip;
}
