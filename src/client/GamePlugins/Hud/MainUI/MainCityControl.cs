using entity;

/// <summary>The rules of a city, which are the usual ones under the whole HUD.</summary>
public class MainCityControl : SceneBehavior
{
    public MainCityModel model;

    public override void OnAppInit() => PluginMM.scene.RegisterBehavior(SceneDefs.SCENE_SORT_ID_NORMAL_MAIN_CITY, this);

    public override MainUIMode GetMainUIMode() => MainUIMode.MainCity;
}
