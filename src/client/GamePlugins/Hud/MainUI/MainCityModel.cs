/// <summary>A city has no state of its own.</summary>
public class MainCityModel : Model;
