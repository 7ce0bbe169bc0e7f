/// <summary>The module of the unlock conditions; all of its work is the model's.</summary>
public class ConditionControl : Control
{
    public ConditionModel model;
}
