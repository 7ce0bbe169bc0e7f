/*
 * Builds the timeline of a "skill" or "gesture" template. BuildTimeline gives the root its player,
 * then takes the description's lines in order: AddMarkers puts moments on the one action track,
 * and AddCue either adds to that track or returns a track of its own. Cues that need an object get
 * a child node of the root, and box and show tracks refer to theirs by name. Other templates that
 * a line mentions are built through Refer.
 */
using vorl_anim;
using vorl_anim.playable;
using Vorl.Engine;
using Vorl.Publisher.Figures;

namespace Vorl.Publisher.Effects;

internal sealed partial class EffectBuilder
{
    /// <summary>
    /// A line with "at" 0.4 and "for" 0.2 covers 0.4 to 0.6; without them it starts at 0 and lasts
    /// the usual length.
    /// </summary>
    private static TimelineClip Stretch(Statement line, ClipAsset? asset, float usualLength) =>
        new() { Start = line.Number("at", 0), Duration = line.Number("for", usualLength), Asset = asset };

    /// <summary>
    /// Called for every line whatever its keyword, so a "shake" or "pause" may stand on an "action"
    /// line too. A "jolt" has no marker of its own: at 0.5 with a shake and a pause it adds two,
    /// both at 0.5.
    /// </summary>
    private static void AddMarkers(Track actions, Statement line)
    {
        float time = line.Number("at", 0);
        Marker? marker = line.Keyword switch
        {
            "hit" => new DoFight(),
            "shoot" => new ShootTime { hide_weapon_time = 0 },
            "unlock" => new Unlock(),
            _ => null,
        };

        // A shake or a pause counts only after a hit, so it comes second.
        Marker?[] markers =
        [
            marker,
            line.Option("shake") != null ? new CameraShake { value = line.Number("shake", 0), fight_empty = line.Has("always") } : null,
            line.Option("pause") != null ? new PauseAnim { duration = line.Number("pause", 0) } : null,
        ];
        foreach (Marker each in markers.OfType<Marker>())
        {
            each.Time = time;
            actions.Markers.Add(each);
        }
    }

    private static ActivationTrack BoxTrack(SceneObject root, Statement line, string name)
    {
        const float UsualWindow = 0.25f;
        SceneObject node = AddNode(root, line, name);
        // The node starts inactive so that the box is there only during the track's window.
        node.SetActive(false);
        AddHitBox(node, line);
        TimelineClip window = Stretch(line, null, UsualWindow);
        // The track takes node.Name and not the name passed in, since the line's "name" option may
        // have replaced it.
        return window.Duration >= PlayableUtils.ShortestBoxTime
            ? new ActivationTrack { Target = node.Name, Clips = [window] }
            : throw line.Fault($"a hit box has to last {PlayableUtils.ShortestBoxTime} seconds, or it may never report");
    }

    /// <summary>
    /// Key times count from the start of the clip, not of the timeline: "by" 3, "for" 0.5 and "at"
    /// 0.2 give keys at 0 and 0.5, in a clip that is placed at 0.2.
    /// </summary>
    private static MotionTrack MoveTrack(SceneObject root, Statement line, string name)
    {
        AddNode(root, line, name).AddComponent<MoveRolePos>();
        Vector3 end = Vector3.Forward * line.Number("by", 0);
        var clip = new Clip { Name = name }.Add(ClipChannel.Position(name, (0, Vector3.Zero), (line.Number("for", 0), end)));
        return new MotionTrack().Add(clip, line.Number("at", 0));
    }

    private void BuildTimeline(SceneObject root, Statement description)
    {
        if (description.Keyword == "skill")
        {
            SkillPlayer player = root.AddComponent<SkillPlayer>();
            // Refer builds the named template now if it isn't built yet, so skills may stand
            // before their effects. Without the option the field is null.
            player.hit_effect = Refer<SimpleEffect>(description, description.Option("hit"));
            player.end_effect = Refer<SimpleEffect>(description, description.Option("end"));
        }
        else
        {
            root.AddComponent<ActionEffect>();
        }

        AlignToBody align = root.AddComponent<AlignToBody>();
        (align.align, align.look) = (AlignType.Bottom, LookType.Front);

        // One action track serves the whole timeline. It is listed first and filled while the
        // lines are read, so AddMarkers and AddCue must get this same object.
        var actions = new PlayActionTrack();
        var timeline = new Timeline { Name = root.Name, Tracks = [actions] };
        foreach ((int index, Statement line) in description.Children.Index())
        {
            // The index keeps the names of nodes apart: two "box" lines at places 1 and 3, counted
            // from 0, become "box_1" and "box_3".
            AddMarkers(actions, line);
            if (AddCue(root, actions, line, $"{line.Keyword}_{index}") is { } track)
            {
                timeline.Tracks.Add(track);
            }
        }

        TimelinePlayer director = root.AddComponent<TimelinePlayer>();
        (director.Timeline, director.PlayOnActivate) = (timeline, false);
    }

    /// <summary>Adds what one line of a skill needs, and returns its track if it has one of its own.</summary>
    private Track? AddCue(SceneObject root, Track actions, Statement line, string name)
    {
        switch (line.Keyword)
        {
            // AddMarkers has already done all that these lines ask for. They are listed here so
            // that they don't end as unknown keywords.
            case "hit" or "unlock" or "jolt":
                return null;
            case "action":
                WrapMode wrap = line.Has("loop") ? WrapMode.Loop : WrapMode.Once;
                actions.Clips.Add(Stretch(line, new PlayActionAsset { act_id = line.Name, wrap_mode = wrap, fade = true }, 1));
                return null;
            case "shoot":
                // Each "shoot" line has its own ShootTime marker, but one DoShoot serves the
                // skill, with the missile of the first such line. The search includes inactive
                // nodes because the root of a skill is inactive while it is built.
                if (root.GetComponentInChildren<DoShoot>(includeInactive: true) == null)
                {
                    AddNode(root, line, name).AddComponent<DoShoot>().effect = Refer<EffectFly>(line, line.Name);
                }

                return null;
            case "combo":
                return new ComboTrack { Clips = [Stretch(line, new ComboAsset(), 0.3f)] };
            case "wear":
                return new ChangeAppearTrack { Clips = [Stretch(line, new ChangeAppearAsset { cfg_str = line.Required("look") }, 1)] };
            case "box":
                return BoxTrack(root, line, name);
            case "move":
                return MoveTrack(root, line, name);
            case "show":
                return ShowTrack(root, line, name);
            default:
                throw line.Fault($"\"{line.Keyword}\" is none of action, hit, shoot, box, show, move, combo, wear, jolt, unlock, use");
        }
    }

    /// <summary>Without "for" the node stays until the skill is put away.</summary>
    private ParticleTrack ShowTrack(SceneObject root, Statement line, string name)
    {
        // The clip's length when "for" is missing. It then only has to start the particles, as no
        // node to stop is given.
        const float Moment = 0.05f;
        SceneObject node = AddNode(root, line, name);
        node.SetActive(false);
        AddParts(node, line.Children);

        var asset = new ParticleAsset { root = node.Name, stop = line.Option("for") != null ? node.Name : null };
        TimelineClip clip = Stretch(line, asset, Moment);
        // The time until an emitter's last particle is gone. With a delay of 0.1, a life of up to
        // 0.5 and a duration of 1, a stream takes 1.6 seconds, while a burst alone takes 0.6,
        // because all its particles start together.
        IEnumerable<float> lives = node.GetComponentsInChildren<ParticleEmitter>(includeInactive: true)
            .Select(emitter => emitter.Delay + emitter.Lifetime.Max + (emitter.Rate + emitter.RatePerMetre > 0 ? emitter.Duration : 0));
        // With "for" the clip's own end counts, otherwise the longest-lived emitter below the
        // node. Without emitters the end is the start.
        asset.end = asset.stop != null ? clip.End : clip.Start + lives.DefaultIfEmpty().Max();
        return new ParticleTrack { Clips = [clip] };
    }
}
