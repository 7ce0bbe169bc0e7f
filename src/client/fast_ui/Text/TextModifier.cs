namespace fast_ui;

/// <summary>An effect on a label's glyphs. It works only when it stands after the label among the node's components.</summary>
public abstract class TextModifier : UIComp
{
    public override void OnBind(UINode node)
    {
        base.OnBind(node);
        (node._graphic as Text)?.CheckModifier();
    }

    public abstract void ModifyVertices(Text text, VertexHelper vh);
}
