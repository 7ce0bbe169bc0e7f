namespace vorl_anim;

public static partial class AnimUtils
{
    private const int AgeSpan = AnimDefs.MAX_AGE - AnimDefs.MIN_AGE;

    private static readonly Vector3[] s_tmp_scale_arr = new Vector3[256];

    /// <summary>How much of a child a body is: 1 at the youngest age, 0 when grown or for any age out of range.</summary>
    public static float GetAgeRate(int age) =>
        age is >= AnimDefs.MIN_AGE and < AnimDefs.MAX_AGE ? (float)(AnimDefs.MAX_AGE - age) / AgeSpan : 0;

    public static float GetAgeDiffRate(int age, int age2) => Maths.Clamp01((age2 - age + AgeSpan) / (2f * AgeSpan));

    public static float CalcBodyRadius(float x, float z) => MathF.Max((x + z) / 4, 0.5f);

    /// <summary>Scales a skeleton's skin bones for an age and a shape, "whole/upper/lower" in percent. False if it has none.</summary>
    public static bool ApplyShape(FrameworkInfo fw, int age, string shape, out float total_scale, out float total_height)
    {
        total_scale = 1;
        total_height = 0;
        if (!fw.HasSkinBones || AnimBuilder.res_pool.GetShapeConfig(fw.fname, AnimShapeType.Age) is not { } age_cfg)
            return false;

        Array.Fill(s_tmp_scale_arr, Vector3.One, 0, fw.skin_list.Length);
        if (TryParseShape(shape, out var rates))
        {
            total_height = ApplyBuild(fw, AnimShapeType.WholeBody, rates.X);
            ApplyBuild(fw, AnimShapeType.UpperBody, rates.Y);
            ApplyBuild(fw, AnimShapeType.LowerBody, rates.Z);
        }

        ApplyAge(s_tmp_scale_arr, age_cfg, GetAgeRate(age), out total_scale, out float age_height);
        total_height += age_height;
        for (int i = 0; i < fw.skin_list.Length; i++)
        {
            if (fw.skin_list[i] != null)
                fw.skin_list[i].LocalScale = s_tmp_scale_arr[i];
        }
        return true;
    }

    /// <summary>Shapes never add up or shrink a bone: the largest wins.</summary>
    public static void ApplyShape(Vector3[] scale_arr, AnimShapeConfig cfg, float rate)
    {
        for (int k = 0; k < cfg.bone_ids.Length; k++)
            scale_arr[cfg.bone_ids[k]] = Vector3.Max(scale_arr[cfg.bone_ids[k]], Maths.Lerp(Vector3.One, cfg.bone_scales[k], rate));
    }

    public static void ApplyAge(Vector3[] scale_arr, AnimShapeConfig cfg, float age_rate, out float age_scale, out float age_height)
    {
        for (int k = 0; k < cfg.bone_ids.Length; k++)
            scale_arr[cfg.bone_ids[k]] *= Maths.Lerp(Vector3.One, cfg.bone_scales[k], age_rate);
        age_scale = Maths.Lerp(1, cfg.age_scale, age_rate);
        age_height = Maths.Lerp(0, cfg.age_height, age_rate);
    }

    /// <summary>Returns the height gained.</summary>
    private static float ApplyBuild(FrameworkInfo fw, AnimShapeType type, float rate)
    {
        const float SmallestRate = 0.001f;

        if (rate <= SmallestRate || AnimBuilder.res_pool.GetShapeConfig(fw.fname, type) is not { } cfg)
            return 0;

        ApplyShape(s_tmp_scale_arr, cfg, rate);
        return rate * cfg.age_height;
    }

    // The text is another player's: a bad one must not leave the body half dressed.
    private static bool TryParseShape(string shape, out Vector3 rates)
    {
        rates = default;
        if (string.IsNullOrEmpty(shape))
            return false;

        if (shape.Split('/') is [var w, var u, var l, ..]
            && int.TryParse(w, out int whole) && int.TryParse(u, out int upper) && int.TryParse(l, out int lower))
        {
            rates = new Vector3(whole, upper, lower) / 100;
            return true;
        }

        EngineLog.Error($"ApplyShape, bad shape:{shape}");
        return false;
    }
}
