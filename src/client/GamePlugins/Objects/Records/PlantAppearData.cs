/*
 * Reads the appearance of a collectable object and settles which model it shows. LoadData takes
 * the fields from the message, PostLoad fixes the first model, and SetDead may swap it later. Both
 * set the model through UseModel, which keeps is_anim in step with res_id.
 */
using entity;

/// <summary>The appearance record of something that can be collected.</summary>
public class PlantAppearData : ObjAppearData
{
    private const int DeadTypeOtherModel = 2;

    public int colloctor_aoi_id;
    public int is_dead;

    /// <summary>Models whose id begins with 3 have actions.</summary>
    public bool is_anim;

    private PlantBase plant_base => (PlantBase)xbase;

    public override void LoadData(BinaryReader reader)
    {
        base.LoadData(reader);
        (base_id, colloctor_aoi_id, is_dead, drop_owner_type, long owner_id) = AppearKindParts.ReadPlant(reader);
        // The owner id is read in either case, but kept only when the type says that there is an
        // owner.
        if (drop_owner_type > 0)
            drop_owner_id = owner_id;
    }

    public override void PostLoad()
    {
        base.PostLoad();
        UseModel(res_id);
    }

    public void SetDead(bool is_dead)
    {
        if (plant_base.dead_type == DeadTypeOtherModel)
            UseModel(is_dead ? plant_base.dead_res_id : plant_base.res_id);
    }

    public override string GetSoundClass() => plant_base.sound_class;

    private void UseModel(int model_id) => (res_id, is_anim) = (model_id, model_id.ToString().StartsWith('3'));
}
