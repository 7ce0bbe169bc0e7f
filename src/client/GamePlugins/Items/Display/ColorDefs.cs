/// <summary>The colours of item qualities, chat channels and camps, and the rich-text spans that apply them.</summary>
public static class ColorDefs
{
    public static readonly Color CHAT_YELLOW = Color.FromRgb(0xffe324);
    public static readonly Color CHAT_GREEN = Color.FromRgb(0x65e844);
    public static readonly Color CHAT_WHITE = Color.FromRgb(0xffffdc);
    public static readonly Color CHAT_BLUE = Color.FromRgb(0x2dd3f7);
    public static readonly Color CHAT_PURPLE = Color.FromRgb(0xc13de7);
    public static readonly Color CAMP_SELF = Color.FromRgb(0xfdfb54);
    public static readonly Color CAMP_ENEMY = Color.FromRgb(0xff6868);
    public static readonly Color CAMP_ENEMY_RED = Color.FromRgb(0xff2500);
    public static readonly Color PET_COLOR = Color.FromRgb(0x4cea7c);
    public static readonly Color CAMP_FRIEND = CHAT_GREEN;
    public static readonly Color CAMP_NEUTRAL = CHAT_WHITE;
    public static readonly Color SEL_FRIEND = Color.FromRgb(0x28ff00);
    public static readonly Color SEL_ENEMY = Color.FromRgb(0xff0700);
    public static readonly Color SEL_NEUTRAL = CAMP_NEUTRAL;

    public static string GetQualityColor(int quality) => DB.EquipQualityBase[quality].color;

    public static string GetQualityColor(int quality, string info) => AddColor(info, GetQualityColor(quality));

    /// <summary>The quality's second colour, for titles in tips and gain messages.</summary>
    public static string GetQualityColor2(int quality) => DB.EquipQualityBase[quality].color2;

    public static string GetQualityColor2(int quality, string info) => AddColor(info, GetQualityColor2(quality));

    /// <summary>The colour is a name from the UI's colour table or a hex value.</summary>
    public static string AddColor(string content, string color) => "<color=" + color + ">" + content + "</color>";

    public static string AddRed1(string content) => AddColor(content, "red1");

    public static string AddGray(string content) => AddColor(content, "gray1");

    public static string AddGray2(string content) => AddColor(content, "gray2");
}
