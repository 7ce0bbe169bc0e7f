namespace vorl_anim.playable;

/// <summary>Sets up the timeline players ("directors") of skills and action effects, and reads their timing.</summary>
public static class PlayableUtils
{
    /// <summary>A hit box reports ten times a second, so a shorter window can fall between two reports.</summary>
    public const float ShortestBoxTime = 0.15f;

    /// <summary>Found by the last <see cref="InitDirector"/>.</summary>
    public static float unlock_time;

    public static TimelinePlayer InitDirector(Component target, bool is_skill)
    {
        unlock_time = 0;
        TimelinePlayer director = target.GetComponent<TimelinePlayer>();
        director.PlayOnActivate = false;
        foreach (Track track in director.Timeline.Tracks)
        {
            switch (track)
            {
                case PlayActionTrack:
                    director.Bind(track, target.SceneObject);
                    unlock_time = is_skill ? GetUnlockTime(track) : 0;
                    break;
                case ChangeAppearTrack:
                    director.Bind(track, target.SceneObject);
                    break;
                case ActivationTrack activation:
                    activation.AfterStop = AfterStop.Inactive;
                    break;
            }
        }

        return director;
    }

    public static float GetUnlockTime(Track track) => track.Markers.Find(static marker => marker is Unlock)?.Time ?? 0;

    /// <summary>Fills the list with the times of the hit markers, the shots and the hit boxes' windows, earliest first.</summary>
    public static void GetDoFightTimes(TimelinePlayer director, List<float> list)
    {
        list.Clear();
        foreach (Track track in director.Timeline.Tracks)
        {
            if (track is PlayActionTrack)
            {
                list.AddRange(track.Markers.Where(marker => marker is DoFight or ShootTime).Select(marker => marker.Time));
            }
            else if (track is ActivationTrack && director.GetBinding(track)?.Name.StartsWith("box", StringComparison.Ordinal) == true)
            {
                list.AddRange(track.Clips.Select(clip => clip.Start));
            }
        }

        list.Sort();
    }

    /// <summary>The shallowest node of that name, the owner itself included.</summary>
    public static SceneObject FindRuntimeNode(SceneObject owner, string name)
    {
        if (owner == null || string.IsNullOrEmpty(name))
        {
            return null;
        }

        var queue = new Queue<Transform>([owner.Transform]);
        while (queue.TryDequeue(out Transform node))
        {
            if (node.Name == name)
            {
                return node.SceneObject;
            }

            foreach (Transform child in node.Children)
            {
                queue.Enqueue(child);
            }
        }

        return null;
    }

    /// <summary>An authoring aid: replaces a node's director by a fresh one with the same timeline and bindings.</summary>
    public static void FixErrorMessage(SceneObject node)
    {
        if (node.GetComponent<TimelinePlayer>() is not { Timeline: { } timeline } old)
        {
            return;
        }

        var bindings = timeline.Tracks.Select(track => (Track: track, Node: old.GetBinding(track))).ToList();
        EngineObject.DestroyNow(old);
        TimelinePlayer fresh = node.AddComponent<TimelinePlayer>();
        fresh.Timeline = timeline;
        foreach ((Track track, SceneObject bound) in bindings.Where(binding => binding.Node != null))
        {
            fresh.Bind(track, bound);
        }
    }

    /// <summary>An authoring aid: warns, once for each hit box, of windows too short to be sure of a hit.</summary>
    public static void CheckBoxFightTime(Track track, TimelinePlayer director)
    {
        SceneObject node = director.GetBinding(track);
        if (node == null || node.GetComponentInChildren<BoxFight>(includeInactive: true) is not { _has_alert_time: false } box)
        {
            return;
        }

        box._has_alert_time = true;
        foreach (TimelineClip clip in track.Clips.Where(clip => clip.Duration < ShortestBoxTime))
        {
            EngineLog.Error(string.Format(
                "BoxFight 的存在时间太短, 可能无法触发战斗! 动画:{0}, 节点:{1}, 存在时间:{2}. 最小时间为:{3}",
                director.Name, node.Name, clip.Duration, ShortestBoxTime));
        }
    }

    internal static void Restart(TimelinePlayer director, float time_pass)
    {
        director.Stop();
        director.StartTime = time_pass;
        director.Play();
    }
}
