namespace fast_ui;

/// <summary>The base of the layout components. Positions on the vertical axis are measured from the top edge down.</summary>
public abstract class Layout : UIComp
{
    public const int Horz = 0;
    public const int Vert = 1;
}
