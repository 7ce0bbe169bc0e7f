/*
 * Checks table sources on their way from CSV text to typed client rows. A test adds sources to its
 * own TableSet, then either expects a single fault from Check or passes them through Load and
 * queries DB and DBUtils. Load insists on an empty Check, writes every table in TableLayout.All as
 * CSV for DBManager, and calls DB.PostLoad last. The loaded rows are static state, so Dispose has
 * to empty it after each test. The publishing test takes another route: it runs Publication steps
 * into a temporary folder and reads the written files back.
 */
using System.Collections;
using System.Text;
using entity;
using Vorl.Publisher;
using Vorl.Publisher.Protocol;
using Vorl.Publisher.Tables;

namespace Vorl.Tests.Tables;

/// <summary>Table sources, through the publisher, into the client's registry.</summary>
public sealed class TableTests : ClientTest
{
    /// <summary>
    /// xUnit makes a new instance for each test and each theory case, so the set starts empty every
    /// time.
    /// </summary>
    private readonly TableSet tables = new();

    [Fact]
    public void ATableIsMergedFromFilesAndGeneratorsThatEachGiveSomeColumns()
    {
        // The comment and the blank line yield no rows. Inside the quoted cell a comma is text, a
        // doubled quote is one quote, and backslash-n is read as a line break.
        tables.AddFile("wolves/MonsterBase.csv", "# Wolves\nnick,id,max_hp,kz_attrib_type\n\n\"Wolf, \"\"grey\"\"\\nold\",20,90,3\n");
        tables.AddFile("boars/MonsterBase.csv", "id,skills_conf,speed\r\n10,\"{{1,2}}\"\r\n");
        tables.Add<MonsterBase>(new { id = 15, speed = 2.5f, ai_ids = new[] { 4, 5 } });

        Load();

        MonsterBase wolf = DB.MonsterBase[20];
        // Keys come out in id order, although the sources gave 20, 10 and 15. Columns that a
        // source leaves out read as an empty string or an empty list, as the wolf shows.
        Assert.Equal([10, 15, 20], DB.MonsterBase.Keys);
        Assert.Equal(("Wolf, \"grey\"\nold", 90, 3, ""), (wolf.nick, wolf.max_hp, wolf.kz_attrib_type, wolf.boss_intro));
        Assert.Empty(wolf.ai_ids);
        Assert.Equal([4, 5], DB.MonsterBase[15].ai_ids);
        Assert.Equal(2, ((ArrayList)DB.MonsterBase[10].skills_conf[0]!)[1]);
        // TaskBase had no source at all, yet it is loaded as a table with no rows.
        Assert.Equal((69, 0), (TableLayout.All.Count, DB.TaskBase.TotalCount));
    }

    [Theory]
    [InlineData("Monsters", "id\n1", "1: unknown table Monsters")]
    [InlineData("NpcBase", "# Town\nid,name\n1,Bo", "2: NpcBase has no column \"name\"")]
    [InlineData("NpcBase", "id,nick,nick", "1: the column nick is given twice")]
    [InlineData("NpcBase", "nick\nBo", "2: the row needs a whole number as its id")]
    [InlineData("NpcBase", "id,nick\n1,Bo, the smith", "2: 3 cells under 2 columns")]
    [InlineData("NpcBase", "id,high\n\n1,tall", "3: high: \"tall\" is not of type Single")]
    [InlineData("NpcBase", "id,func_ids\n1,{a=1}", "2: func_ids: \"{a=1}\" is not a list")]
    [InlineData("NpcBase", "id,role_appear\n1,{a=", "2: role_appear: \"{a=\" is not a map")]
    [InlineData("SceneBase", "id\n5", "2: SceneBase 5 is already defined at town/SceneBase.csv:2")]
    [InlineData("FishingArea", "id,scene_id\n1,5\n2,0\n3,6", "4: scene_id: there is no SceneBase 6")]
    [InlineData("TollgateBase", "id,scene_ids\n1,\"5,6\"", "2: scene_ids: there is no SceneBase 6")]
    [InlineData("TransferDotBase", "id,dest_scene_ids\n1,\"{{5,9},{6,9}}\"", "2: dest_scene_ids: there is no SceneBase 6")]
    [InlineData("ConditionBase", "id,rewards\n1,{[77]=5}", "2: rewards: there is no EquipBase 77")]
    [InlineData("SceneAoi", "id,type,class_id\n1,6,3\n2,8,3", "2: class_id: there is no NpcBase 3")]
    public void AFaultIsReportedWithItsFileAndLine(string table, string text, string expected)
    {
        // Scene 5 gives the duplicate case something to collide with and the reference cases one
        // id that resolves, so that 6 is the single fault.
        tables.AddFile("town/SceneBase.csv", "id\n5");
        tables.AddFile($"new/{table}.csv", text);

        ContentError error = Assert.Single(tables.Check());

        Assert.StartsWith($"new/{table}.csv:{expected}", $"{error.File}:{error.Line}: {error.Message}");
        TakeErrors();
    }

    [Fact]
    public void ScenesAreIndexedOrderedAndLinked()
    {
        tables.AddFile("SceneBase.csv", "id,difficulty,scene_aoi_ids\n11,3,\"3,1\"\n12,1\n13,2");
        tables.AddFile("SceneAoi.csv", "id,scene_id,type,class_id,phase_id\n1,11,8,1,2\n2,11,7,1\n3,11,7,1\n4,12,7,1");
        tables.AddFile("TransferDotBase.csv", "id,dest_scene_ids\n1,\"{{12,0},{13,0}}\"");
        tables.AddFile("TollgateBase.csv", "id,scene_ids\n1,\"11,12,13\"");
        tables.AddFile("TeamTargetBase.csv", "id,scene_ids\n1,\"11,12\"");

        Load();

        // Ordered by difficulty: 12 has 1, 13 has 2 and 11 has 3. TeamTargetBase keeps scene_ids
        // as given and puts the ordered ids in sort_scene_ids.
        Assert.Equal([12, 13, 11], DB.TollgateBase[1].scene_ids);
        Assert.Equal([11, 12, 12, 11], [.. DB.TeamTargetBase[1].scene_ids, .. DB.TeamTargetBase[1].sort_scene_ids]);
        Assert.Equal([1, 2, 3], DB.SceneAoiBySceneId[11].Select(placed => placed.id));
        Assert.Empty(DB.SceneAoiBySceneId[13]);
        // Entries 2 and 3 both stand in scene 11 and lead to 13 through transfer 1; the lower id
        // is returned.
        Assert.Equal(2, DBUtils.GetTransferBySceneId(11, 13).id);
        Assert.Null(DBUtils.GetTransferBySceneId(11, 11));
        // Entry 1 has class_id 1, which is also a transfer's id, but its type is 8 and not 7, so
        // it is no transfer.
        Assert.Null(DBUtils.GetTransferBaseBySceneAoiId(1));
        // Order and choice come from the scene's scene_aoi_ids, "3,1", so entry 2 is left out. A
        // second call must return the same list object.
        Assert.Equal([3, 1], DBUtils.GetSceneAoiListBySceneId(11).Select(placed => placed.id));
        Assert.Same(DBUtils.GetSceneAoiListBySceneId(11), DBUtils.GetSceneAoiListBySceneId(11));
        Assert.Equal(1, Assert.Single(DBUtils.GetSceneAoiListBySceneId(11, 2, 0)).id);
    }

    [Fact]
    public void RecordsFindTheirRowsAndMissOnesThatMayBeAbsentSilently()
    {
        tables.AddFile("SkillBase.csv", "id,title\n12,Slash");
        tables.AddFile("SkillDetail.csv", "id,skill_id,cool_msec\n1204,12,800");
        tables.AddFile("EquipBase.csv", "id\n1");
        tables.AddFile("TaskBase.csv", "id,title,reward_equips\n7,Wolves,{1}");

        Load();

        var skill = new CharacterSkill { skill_id = 12, level = 4 };
        // Skill 12 at level 4 finds the detail row 1204. Level 5 has no row and gives null, as do
        // records whose id is still 0.
        Assert.Equal(("12/Slash", 800), (skill.ToString(), skill.skill_detail.cool_msec));
        Assert.Null(DBUtils.GetSkillDetail(12, 5, raise_error: true));
        Assert.Null(new CharacterSkill().skill_base);
        Assert.Null(new ChTask().task_base);
        Assert.Equal("", DBUtils.GetHeadResId(1));

        var task = (ChTask)ConvertUtils.SetProperty(new ChTask { task_id = 7 }, new ChTask { task_id = 7, status = 3 });
        Assert.Equal((3, "Wolves"), (task.status, task.task_base.title));
    }

    [Fact]
    public void PublishingWritesEveryTableAndTheSchemaAndRefusesAFaultySource()
    {
        using var content = new TempFolder();
        using var output = new TempFolder();
        var publication = new Publication(Repo.Content, output.Path) { Steps = [new TablesStep(), new SchemaStep()] };
        // Single makes this throw unless exactly one output file has a name that starts with the
        // given one.
        string Published(string name) => Encoding.UTF8.GetString(
            ZipUtils.Decompress2(File.ReadAllBytes(Directory.GetFiles(output.Path, name + "*", SearchOption.AllDirectories).Single())));

        publication.Run().ThrowIfFailed();

        Assert.All(TableLayout.All.Keys, name => Assert.StartsWith($"{name}\nid,", Published(name)));
        Assert.NotNull(NetworkUtils2.ParseProto(Published("proto")).CheckMessage(typeof(C2B_CHARACTER_LOGIN)));

        Directory.CreateDirectory(content["tables/town"]);
        Directory.CreateDirectory(content["skills"]);
        File.WriteAllText(content["skills/levels.csv"], "skill_id,levels");
        File.WriteAllText(content["tables/town/NpcBase.csv"], "id,high\n-1,tall");
        PublishResult refused = new Publication(content.Path, output.Path) { Steps = [new TablesStep()] }.Run();
        Assert.Contains(refused.Errors, error => error.File.EndsWith("NpcBase.csv") && error.Line == 2);
    }

    public override void Dispose()
    {
        DBManager.DestroyAll();
        DBUtils._scene_aoi_by_scene_id.Clear();
        base.Dispose();
    }

    private void Load()
    {
        // A fault in the sources stops the test here, before any row reaches the static tables.
        Assert.Empty(tables.Check());
        foreach (string name in TableLayout.All.Keys)
        {
            DBManager.ParseAndInitCsv(typeof(DB), name, tables.Write(name));
        }

        // Must follow the loop, since ordering and linking read across tables: the scenes of a
        // TollgateBase row are sorted by values from SceneBase.
        DB.PostLoad();
    }
}
