namespace Vorl.Sandbox;

/// <summary>
/// Cues the opening story, until a character has heard it out. The first scene's script keeps nothing between visits, so the cue is
/// the end of a phase that has no objects, and the script answers by calling for another.
/// </summary>
public sealed class PrologueFeature : Feature, ISceneListener
{
    private const int CuePhase = 100;
    private const int HeardPhase = 101;

    private bool isOn = true;

    public void OnSceneLoaded(Player player, SceneInstance instance)
    {
        Prologue prologue = player.State<Prologue>();
        if (instance.Scene.id != SceneDefs.CREATE_ROLE_SCENE_ID || prologue.IsPast)
            return;
        if (isOn)
            player.Send(new M2C_SCENARIO_FINISH_PHASE { scene_ins_id = instance.Id, phase_ids = [CuePhase] });
        else
            prologue.IsPast = true;
    }

    /// <summary>The opening story is where a new character is named: one that starts past it takes the first name that is free.</summary>
    public void OnMade(Player player)
    {
        if (!isOn)
            player.Role.nick = Get<ProfileFeature>().FreeNick(player.Role.gender);
    }

    internal static void OnPhaseCalled(Player player, int phase)
    {
        if (player.Instance?.Scene.id == SceneDefs.CREATE_ROLE_SCENE_ID && phase == HeardPhase)
            player.State<Prologue>().IsPast = true;
    }

    [GmCommand("prologue", "0 lets new characters start past the opening story; 1 shows it to them")]
    private void Switch(int on) => isOn = on != 0;

    private sealed class Prologue
    {
        public bool IsPast { get; set; }
    }
}
