/*
 * Prepares a puppet template and places its props. InitComps comes first: it looks up the children
 * "move", "align" and "alpha", on which HideChildren and has_move depend, and hides the rest.
 * UpdateAlign and FindBone are static and work on whatever transform and skeleton they are given.
 */
namespace vorl_anim;

/// <summary>Marks a template as a puppet.</summary>
public sealed class PuppetAnimConfig : Component;

/// <summary>A template whose clip moves a body about and pins props to its bones.</summary>
public sealed class PuppetAnimPlayer : MyBehaviour
{
    private ClipPlayer _anim;
    private Transform _move;
    private Transform _align;
    private Transform _alpha;

    public bool has_move => _move != null;

    /// <summary>
    /// An empty name and one that parses to None are both logged, and both return None.
    /// </summary>
    public static ActionTypeDetail ParseAction(string act_name)
    {
        if (string.IsNullOrEmpty(act_name))
        {
            EngineLog.Error("_PlayAction, 缺少动作名");
            return ActionTypeDetail.None;
        }

        var act = AnimUtils.TryParse_ActionTypeDetail(act_name);
        if (act == ActionTypeDetail.None)
            EngineLog.Error(string.Format("_PlayAction, 错误的动作名:{0}", act_name));
        return act;
    }

    /// <summary>Puts each active child on the bone of its name, and switches off those without one.</summary>
    public static void UpdateAlign(Transform t, FrameworkInfo fw)
    {
        // A child switched off here is skipped by later calls too, until something else activates
        // it again.
        foreach (var child in t.Children.Where(child => child.SceneObject.ActiveSelf))
        {
            var bone = FindBone(fw, child.Name);
            if (bone == null)
            {
                child.SceneObject.SetActive(false);
                continue;
            }

            SceneNodeUtils.AlignToTarget(child, bone);
            child.LocalScale = bone.LocalScale;
        }
    }

    /// <summary>
    /// The skeleton's own transform stands in for "root" only when the bone list has no bone of
    /// that name.
    /// </summary>
    public static Transform FindBone(FrameworkInfo fw, string name) =>
        AnimUtils.FindBone(fw, name) ?? (name == "root" ? fw.Transform : null);

    public void InitComps()
    {
        _anim = GetComponent<ClipPlayer>();
        _anim.PlayOnActivate = false;
        _move = Transform.Find("move");
        _align = Transform.Find("align");
        _alpha = Transform.Find("alpha");
        HideChildren();
    }

    public void HideChildren()
    {
        // "align" and "move" stay as they are and only their children are disabled; "alpha" is
        // left alone with its children, and the others are switched off.
        foreach (var child in Transform.Children)
        {
            if (child == _align || child == _move)
                TransformUtils.DisableChildren(child);
            else if (child != _alpha)
                child.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// "target" is moved to the position, while "look_target" stays in place and turns to face it.
    /// Either may be missing.
    /// </summary>
    public void SetTarget(Vector3 position)
    {
        if (Transform.Find("target") is { } target)
            target.Position = position;
        Transform.Find("look_target")?.LookAt(position);
    }
}
