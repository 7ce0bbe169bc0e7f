/*
 * Plays a clip of the weapon's own for each action of the body, loading it on first use.
 * PlayAction starts Play on one of two tasks, so the base layer and the others do not share one;
 * Play waits for the archive, adds the clip and cross-fades to it. The late update keeps the
 * weapon at the body skeleton's local position and scale.
 */
using System.Collections;
using resource;

namespace vorl_anim;

/// <summary>A part that plays the body's actions with clips of its own.</summary>
public interface IPartAnim
{
    void PlayAction(PlayRecord rec);
}

/// <summary>A weapon that moves by itself, such as a bow. It stays hidden until its first clip has posed it.</summary>
public sealed class AnimPartAnimCustomWeapon : AnimPartAnimCustom, IPartAnim
{
    /// <summary>
    /// Acts whose clip would not load, so that PlayAction does not ask for them again.
    /// </summary>
    private readonly HashSet<string> _lost_clips = [];
    private ClipArchives _abs;
    private ClipPlayer _anim;
    private string _act_prefix;

    // The base layer's and the other layers'.
    private Task _task1;
    private Task _task2;

    public override void Init(AnimBuilder builder, ItemInfo item, EditorLog log)
    {
        base.Init(builder, item, log);
        _abs = new ClipArchives(this);
        _anim = SceneObject.GetOrAddComponent<ClipPlayer>();
        // An fname of bow012 gives bow_, so the act Attack plays the clip bow_attack.
        _act_prefix = item.part.fname.AsSpan().TrimEnd("0123456789").ToString() + "_";
        _task1 = new Task(auto_run: true);
        _task2 = new Task(auto_run: true);
        SetVisible(PartVisualMask.Anim, false);
    }

    protected override bool HasLateWorkEachFrame => true;

    public override void DoLateUpdate()
    {
        base.DoLateUpdate();
        Transform.LocalPosition = target_fw.Transform.LocalPosition;
        Transform.LocalScale = target_fw.Transform.LocalScale;
    }

    public void PlayAction(PlayRecord rec)
    {
        if (_abs != null && !_lost_clips.Contains(rec.act))
            (rec.layer == ObjAnimLayer.Base ? _task1 : _task2).Start(Play(rec));
    }

    protected override void Destroyed()
    {
        // The tasks stop first, as a Play still waiting would go on to use the archives; the null
        // then makes PlayAction do nothing.
        objcleaner.Stop(ref _task1);
        objcleaner.Stop(ref _task2);
        _abs?.ReleaseAll();
        _abs = null;
        base.Destroyed();
    }

    private IEnumerator Play(PlayRecord rec)
    {
        string clipname = _act_prefix + rec.act.ToLowerInvariant();
        if (_anim[clipname] == null)
        {
            var archive = _abs.Get(clipname, LoadingSpeed.Smooth);
            while (!archive.IsDone)
                yield return 0;

            var clip = archive.LoadAsset<Clip>(null, true);
            if (clip == null)
            {
                EngineLog.Error(string.Format("lost clipname:{0}", clipname));
                _lost_clips.Add(rec.act);
                yield break;
            }
            _anim.AddClip(clip, clipname);
        }

        _anim[clipname].Layer = rec.layer;
        _anim[clipname].Wrap = rec.wrap_mode;
        // Read before the part is shown: a hidden weapon takes the pose at once, with nothing to
        // fade from.
        _anim.CrossFade(clipname, GetVisible(PartVisualMask.Anim) ? AnimDefs.CrossFadeTime : 0);
        SetVisible(PartVisualMask.Anim, true);
    }
}
