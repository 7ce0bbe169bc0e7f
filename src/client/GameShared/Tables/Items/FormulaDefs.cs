namespace entity;

/// <summary>Growth formulas, as texts for the expression evaluator.</summary>
public static class FormulaDefs
{
    public const string EQUIP_QIANGHUA_MAX_LEVEL = " (floor(equip_level/20) + 1) * 10 ";

    public const string LEVEL_TO_RATIO = " max(1,min(4,sqrt((floor(level/75)*2+2.8)/2.8))) ";
    public const string LEVEL_TO_RATIO_EXP = " max(1,min(9.5,sqrt((floor(level/75)*2+1.72)/1.72))) ";
    public const string LEVEL_TO_RATIO_EXP2 = " max(1,min(9.5,sqrt((floor(level/75)*12-39)/1.5))) ";
}
