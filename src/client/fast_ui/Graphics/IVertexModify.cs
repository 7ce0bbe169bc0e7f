namespace fast_ui;

/// <summary>A component that edits the vertices its node's graphic has just produced.</summary>
public interface IVertexModify
{
    void ModifyVertices(VertexHelper vh);
}
