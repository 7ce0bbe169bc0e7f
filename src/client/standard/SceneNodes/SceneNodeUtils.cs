/// <summary>Shared operations on the scene graph. This file makes nodes; the others search, arrange, measure and dump them.</summary>
public static partial class SceneNodeUtils
{
    private const string ManagerSuffix = "Behaviour";

    /// <summary>A component on a node of its own that is named after its class and kept across scenes.</summary>
    public static Component CreateManager(Type type)
    {
        string name = type.Name.EndsWith(ManagerSuffix, StringComparison.Ordinal) ? type.Name[..^ManagerSuffix.Length] : type.Name;
        return CreateHidden(name).SceneObject.AddComponent(type);
    }

    public static T CreateManager<T>() where T : Component => (T)CreateManager(typeof(T));

    public static void CreateEditorManager<T>() where T : Component => CreateManager<T>();

    public static SceneObject createSceneNode(Type type) => createComponent(type).SceneObject;

    public static Component createComponent(Type type) => new SceneObject().AddComponent(type);

    public static T createComponent<T>() where T : Component => (T)createComponent(typeof(T));

    /// <summary>A new component on a new sibling that stands where the node does, just before it.</summary>
    public static T CreateBrother<T>(SceneObject node, string name2 = null) where T : Component
    {
        Transform brother = new SceneObject(name2 ?? typeof(T).Name).Transform;
        brother.SetParent(node.Transform.Parent, keepWorldPose: false);
        brother.SiblingIndex = node.Transform.SiblingIndex;
        CopyLocalPose(node.Transform, brother);
        return brother.SceneObject.AddComponent<T>();
    }

    /// <summary>A top-level node that is kept across scenes, and so is not among the scene's roots.</summary>
    public static Transform CreateHidden(string name)
    {
        var node = new SceneObject(name);
        node.KeepAcrossScenes();
        return node.Transform;
    }

    public static SceneObject Clone(SceneObject node)
    {
        SceneObject copy = node.Copy(node.Transform.Parent);
        CopyLocalPose(node.Transform, copy.Transform);
        return copy;
    }

    /// <summary>Puts a transform under a new top-level node that stands where it does.</summary>
    public static void MoveToParent(Transform t, string parent_name)
    {
        Transform parent = new SceneObject(parent_name).Transform;
        AlignToTarget(parent, t);
        t.SetParent(parent);
    }

    private static void CopyLocalPose(Transform from, Transform to) =>
        to.SetLocalPose(from.LocalPosition, from.LocalRotation, from.LocalScale);
}
