using entity;

/// <summary>Dyeing on the server: the seed of a dye's five random colours, and the dyeing itself.</summary>
public class DyeModel : Model
{
    public const int SortFashion = DyeingDefs.SORT_ID_AVATAR;
    public const int SortMount = DyeingDefs.SORT_ID_HORSE;

    /// <summary>Raised with the server's choice among the five colours, counted from 1; 0 for a dye of one colour.</summary>
    public readonly MyEvent<int> DyeEvent = new();

    /// <summary>Raised with the seed of a dye's five colours.</summary>
    public readonly MyEvent<int> GetColorSeedEvent = new();

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    /// <summary><paramref name="pos"/> is the dye's place in the bag; <paramref name="is_refresh"/> 1 asks for new colours.</summary>
    public void SendGetColorSeed(int pos, int ch_equip_id, int is_refresh) =>
        PluginApp.network.SendProto(new C2M_DYEING_GET_COLOR_SEED { pos = pos, ch_equip_id = ch_equip_id, is_refresh = is_refresh });

    /// <summary>
    /// <paramref name="sort_id"/> 1 dyes the fashion look <paramref name="class_id"/>, 2 the mount; <paramref name="part_idx"/>
    /// counts the colour parts from 1. The colours go as the five drawn last, joined by "+", also for a dye of one colour.
    /// </summary>
    public void SendDye(int sort_id, int class_id, int pos, int ch_equip_id, int part_idx, string[] colors) =>
        PluginApp.network.SendProto(new C2M_DYEING_DYEING
        {
            sort_id = sort_id, class_id = class_id, pos = pos, ch_equip_id = ch_equip_id, part_idx = part_idx,
            colors = colors == null ? "" : string.Join('+', colors),
        });

    public void RecvGetColors(M2C_DYEING_GET_COLOR_SEED data) => GetColorSeedEvent.Invoke(data.seed);

    public void RecvDye(M2C_DYEING_DYEING data) => DyeEvent.Invoke(data.idx);

    /// <summary>The five numbers that a seed gives, from which the palette's colours are read.</summary>
    public static int[] RandomNumbers(int seed, int count = 5)
    {
        Random generator = new(seed);
        int[] numbers = new int[count];
        for (int i = 0; i < count; i++)
            numbers[i] = generator.Next();
        return numbers;
    }
}
