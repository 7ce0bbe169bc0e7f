/*
 * Builds the ground under a farm from child parts, which the first Build creates and later ones
 * reuse. CheckParams has to run before the parts, since they read the field edges it derives. The
 * light receivers come last, as they are collected from the cliff pieces that the sides have just
 * placed.
 */
namespace vorl_scene.farm;

/// <summary>Generated ground for a farm: a raised field, a ring of cliffs round it, and lower ground beyond.</summary>
public class FarmTerrain : MyBehaviour
{
    private const int Edges = 4;
    private const int Outers = 8;
    private const int BoxMargin = 32;

    private FarmTerrainParams _param;
    private List<FarmTerrainBase> _sub_list;
    private BoxCollider _box;
    private List<PointLightReceiver> _plr_list;

    public List<PointLightReceiver> plr_list => _plr_list;

    /// <summary>The same parameters always give the same terrain.</summary>
    public void Build(FarmTerrainParams param)
    {
        CheckInit();
        param.CheckParams();
        _param = param;
        // Seeded before the parts run, because the cliff sides draw their profiles from Dice in
        // list order; an extra draw in between would change the terrain a seed gives.
        Dice.Seed(param.seed);
        foreach (FarmTerrainBase part in _sub_list)
            part.Build(param);
        BuildBox(param);
        BuildPointLightReceivers();
    }

    private void CheckInit()
    {
        if (_sub_list != null)
            return;

        SceneObject.Layer = ObjLayer.Terrain;
        _sub_list = [];
        FarmTerrainBase.Create<FarmTerrainInner>("inner", this, -1, _sub_list);
        for (int i = 0; i < Edges; i++)
            FarmTerrainBase.Create<FarmTerrainEdge>(FarmTerrainEdge.PartName, this, i, _sub_list);
        for (int i = 0; i < Outers; i++)
            FarmTerrainBase.Create<FarmTerrainOuter>("outer", this, i, _sub_list);
        _box = SceneObject.AddComponent<BoxCollider>();
        _plr_list = [];
    }

    private void BuildBox(FarmTerrainParams param)
    {
        float side = FarmDefs2.TILE_SIZE * param.width + BoxMargin;
        // One unit thick and centred at -0.5, so the top lies at height 0, level with the field. A
        // width of 10 gives a side of 8 * 10 + 32 = 112.
        _box.Size = new Vector3(side, 1, side);
        _box.Center = new Vector3(0, -0.5f, 0);
    }

    private void BuildPointLightReceivers()
    {
        // Refilled in place, so a list taken from plr_list earlier shows the new receivers.
        _plr_list.Clear();
        _plr_list.Add(new PointLightReceiver { b = _param.b_center });
        foreach (FarmTerrainEdge edge in _sub_list.OfType<FarmTerrainEdge>())
        {
            PointLightReceiver.Collect(edge.SceneObject, Physics.AllLayers, _plr_list);
            StaticBatch.Combine(edge.SceneObject);
        }
    }
}
