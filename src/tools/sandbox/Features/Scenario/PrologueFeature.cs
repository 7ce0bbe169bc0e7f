namespace Vorl.Sandbox;

/// <summary>
/// Cues the opening story, once for each character. The first scene's script keeps nothing between visits, so the cue is the end of a
/// phase that has no objects.
/// </summary>
public sealed class PrologueFeature : Feature, ISceneListener
{
    private const int CuePhase = 100;

    private bool isOn = true;

    public void OnSceneLoaded(Player player, SceneInstance instance)
    {
        Prologue prologue = player.State<Prologue>();
        if (instance.Scene.id != SceneDefs.CREATE_ROLE_SCENE_ID || prologue.IsPast)
            return;
        prologue.IsPast = true;
        if (isOn)
            player.Send(new M2C_SCENARIO_FINISH_PHASE { scene_ins_id = instance.Id, phase_ids = [CuePhase] });
    }

    [GmCommand("prologue", "0 lets new characters start past the opening story; 1 shows it to them")]
    private void Switch(int on) => isOn = on != 0;

    private sealed class Prologue
    {
        public bool IsPast { get; set; }
    }
}
