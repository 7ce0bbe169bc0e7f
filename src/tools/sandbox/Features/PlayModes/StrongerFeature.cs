namespace Vorl.Sandbox;

/// <summary>Rates the character's power against what its level calls for, in total and by each growth area's share.</summary>
public sealed class StrongerFeature : Feature
{
    private const int PowerALevel = 120;

    private static readonly int[] Grades = [0, 60, 80, 100];

    // How far each area has come, as a share of its part of the recommendation: skills grow first, the book last.
    private static readonly Dictionary<int, float> Progress = new() { [1] = 1.1f, [2] = 0.85f, [3] = 0.65f, [4] = 0.3f };

    [Handler]
    private static void GetInfo(Player player, C2M_INTENSIFY_REMIND_GET_INFO request)
    {
        int recommended = player.Role.level * PowerALevel;
        player.Send(new M2C_INTENSIFY_REMIND_GET_INFO
        {
            total_fc_item = new IntensifyRemindItem { now_fc = player.Role.fight_capacity, tuijian_fc = recommended },
            intensify_items = [.. DB.IntensifyRemindBase.Values.Select(row => new IntensifyRemindItem
            {
                intensify_base_id = row.id,
                tuijian_fc = (int)(recommended * row.coefficient),
                now_fc = (int)(recommended * row.coefficient * Progress.GetValueOrDefault(row.id, 0.5f)),
            })],
            total_fc_pingjis = Grades,
            item_fc_pingjis = Grades,
        });
    }
}
