using System.Text;

/// <summary>Works on all the particle emitters of an effect at once.</summary>
public static class ParticleSystemUtils
{
    private static readonly List<ParticleEmitter> s_ps_list = [];

    /// <summary>The list is shared: use it before the next call.</summary>
    public static List<ParticleEmitter> GetAllParticles(SceneObject node, bool includeInactive)
    {
        node.GetComponentsInChildren(s_ps_list, includeInactive);
        return s_ps_list;
    }

    public static void EnableEmission(SceneObject node, bool enabled)
    {
        foreach (ParticleEmitter emitter in GetAllParticles(node, false))
            emitter.Emits = enabled;
        s_ps_list.Clear();
    }

    /// <summary>Logs the renderers of an effect that cast or receive shadows, which none should.</summary>
    public static void CheckParticleSettings(SceneObject node)
    {
        StringBuilder report = null;
        foreach (Renderer renderer in SceneNodeUtils.GetCompArray<Renderer>(node, true))
        {
            if (!renderer.ReceivesShadows && !renderer.CastsShadows)
                continue;

            report ??= new StringBuilder().AppendFormat("特效设置错误! go:{0}\n", node);
            report.AppendFormat("r:{0}, 接收影子:{1}, 产生投影:{2}\n", renderer, renderer.ReceivesShadows, renderer.CastsShadows);
        }

        if (report != null)
            EngineLog.Error(report);
    }
}
