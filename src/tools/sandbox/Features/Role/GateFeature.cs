namespace Vorl.Sandbox;

/// <summary>
/// Opens the game's functions to a character, and sends the server's configuration. A function opens for good once the condition of
/// its FunctionOpenBase row is met; one without a row or a condition is open from the start.
/// </summary>
public sealed class GateFeature : Feature
{
    private const int FunctionCount = 100;

    /// <summary>How each sort of condition is judged. A feature adds its own sorts in its Start, and calls <see cref="Refresh"/>.</summary>
    public Dictionary<int, Func<Player, ConditionBase, bool>> Conditions { get; } = new()
    {
        [ConditionDefs.CONDITION_SORT_ID_LEVEL] = (player, condition) => player.Role.level >= condition.num,
        [ConditionDefs.CONDITION_SORT_ID_FIGHT] = (player, condition) => player.Role.fight_capacity >= condition.num,
    };

    /// <summary>Features put their values in here in their Start.</summary>
    public M2C_SYSTEM_GET_CONFIG Config { get; } = new()
    {
        server_open_funcs = [.. Enumerable.Repeat(1, FunctionCount)],
        func_type_values = [],
        team_en_entry_ssort_ids = [],
    };

    /// <summary>The player's conditions may have changed.</summary>
    public event Action<Player>? Refreshed;

    public static bool IsOpen(Player player, int function) => player.Role.open_funcs.ElementAtOrDefault(function - 1) != 0;

    public bool Meets(Player player, int conditionId) => conditionId == 0
        || player.State<Grants>().Conditions.Contains(conditionId)
        || (DB.ConditionBase[conditionId] is { } condition
            && Conditions.GetValueOrDefault(condition.sort_id)?.Invoke(player, condition) == true);

    /// <summary>Opens whatever the player has earned since the last look.</summary>
    public void Refresh(Player player)
    {
        Open(player, function => Meets(player, DB.FunctionOpenBase.Find(row => row.func_id == function)?.condition_id ?? 0));
        Refreshed?.Invoke(player);
    }

    public override void Start() => Get<GrowthFeature>().AttributesChanged += Refresh;

    public override void OnCreate(Player player) => player.Role.open_funcs = [];

    private static void Open(Player player, Predicate<int> opens) => player.Update(role =>
        role.open_funcs = [.. Enumerable.Range(1, FunctionCount).Select(function => IsOpen(player, function) || opens(function) ? 1 : 0)]);

    [GmCommand("open", "opens a function, or all of them")]
    private static void OpenFunction(Player player, int function = 0) => Open(player, each => function == 0 || each == function);

    [GmCommand("condition", "counts a condition as met")]
    private void Grant(Player player, int condition)
    {
        player.State<Grants>().Conditions.Add(condition);
        Refresh(player);
    }

    [GmCommand("watch", "has the client report what its player does, up to that level")]
    private void Watch(Player player, int level = CharacterDefs.MAX_CUMULATE_LEVEL)
    {
        Config.log_action_max_level = level;
        player.Send(Config);
    }

    [Handler]
    private void SendConfig(Player player, C2M_SYSTEM_GET_CONFIG request) => player.Send(Config);

    private sealed class Grants
    {
        public HashSet<int> Conditions { get; set; } = [];
    }
}
