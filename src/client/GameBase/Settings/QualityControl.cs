/// <summary>Owns the graphics and sound settings.</summary>
public class QualityControl : Control
{
    public MySystemSettings sett;

    /// <summary>A new level resets the settings that depend on it.</summary>
    public int QualityLevel
    {
        get => sett.quality_level;
        set
        {
            if (value == sett.quality_level)
                return;

            sett.quality_level = value;
            sett.SetDefault(value);
            sett.SetChanged();
        }
    }

    public void InitQuality()
    {
        sett = App.main_go.GetOrAddComponent<MySystemSettings>();
        sett.Init();
    }
}
