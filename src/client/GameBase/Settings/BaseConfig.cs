/// <summary>The player's feature switches and volumes, and the developer options.</summary>
[Unbuilt]
public class BaseConfig : Component
{
    public bool is_destroy_pic = true;
}
