using mygui;
using resource;
using vorl_anim;

/// <summary>Effects and pictures that scripts and features put into the scene.</summary>
public static class SceneEffect
{
    public static SimpleEffect StartPlay(string res_name, Vector3 pos)
    {
        SimpleEffect effect = GameResPool.instance.scene_effect.GetEffect<SimpleEffect>(res_name);
        effect?.StartPlay(pos);
        return effect;
    }

    /// <summary>Nothing plays without the object.</summary>
    public static SimpleEffect StartPlay(string res_name, ObjBehaviour obj)
    {
        if (obj == null)
            return null;

        SimpleEffect effect = GameResPool.instance.scene_effect.GetEffect<SimpleEffect>(res_name);
        effect?.StartPlay(obj);
        return effect;
    }

    /// <summary>An effect outside the pool, for an owner that reshapes it and destroys it. Null when there is no such effect.</summary>
    public static SceneObject CreateCopy(string res_name, Transform parent)
    {
        SceneObject copy = GameResPool.instance.GetAnimEffect(res_name)?.Copy(parent);
        copy?.SetActive(true);
        return copy;
    }

    /// <summary>Shows a texture on an object, or on its descendant named by <paramref name="path"/>, once it has loaded.</summary>
    public static void LoadTexture(SceneObject go, string path, string res_name, LoadingSpeed speed)
    {
        if (!string.IsNullOrEmpty(path))
            go = SceneNodeUtils.FindChildRecursively(go, path);
        if (go == null)
            return;

        DownloadItem2 item = UIResPool.instance.GetItem(res_name, go, speed);
        go.GetOrAddComponent<SceneTextureLoader>().Load(item);
        item.Release(go);
    }
}
