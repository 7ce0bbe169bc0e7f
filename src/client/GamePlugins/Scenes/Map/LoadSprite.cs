/// <summary>The green, yellow and red dots that tell how full a line or a server is.</summary>
internal static class LoadSprite
{
    private static readonly string[] _line_colors = ["seicth_green_dot", "pic_yellow_dot", "seicth_red_dot"];

    public static string Of(int status) => "map/" + _line_colors[Math.Clamp(status, 1, _line_colors.Length) - 1];
}
