/// <summary>The base of the components that scripted scenes carry.</summary>
public class ScenarioBehaviour : Component;
