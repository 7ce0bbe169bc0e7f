/// <summary>The developer flags on the boot object.</summary>
public sealed class Config : Component
{
    public bool use_local_res = true;
    public bool use_proxy_proto = true;
    public bool log_enable_info;
    public bool log_enable_state;
    public bool log_enable_net;
    public bool hide_freq_net_log = true;
    public bool log_enable_www;
    public string _server_info = "";

    /// <summary>Keeps move requests out of the network log.</summary>
    public bool filter_net_move;

    /// <summary>Draws the frame rate.</summary>
    public bool show_custom_draw;

    /// <summary>The volume of interface sounds at the top of their slider.</summary>
    public float max_ui_arg = 0.8f;

    /// <summary>The volume of fight sounds at the top of their slider.</summary>
    public float max_fight_arg = 0.7f;
}
