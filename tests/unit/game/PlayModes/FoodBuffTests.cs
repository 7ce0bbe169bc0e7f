/*
 * Checks the filter that picks food out of the main role's buffs. The buff table gets one food
 * entry and one other, and instances with expiry times around the present are put straight into
 * the role's list.
 */
using entity;
using Vorl.Tests.Behaviour;

namespace Vorl.Tests.PlayModes;

/// <summary>Which of the player's buffs count as food, for the fighter frame that asks in every frame.</summary>
public sealed class FoodBuffTests : BehaviourTest
{
    public FoodBuffTests()
    {
        PluginMM.mainRole = (MainRoleControl)ModuleBase.InitControl(typeof(MainRoleControl));
        PluginMM.life_skill = (LifeSkillControl)ModuleBase.InitControl(typeof(LifeSkillControl));
        DB.BufferBase.Add(1, new BufferBase { id = 1, sub_sort_id = BufferDefs.SUB_SORT_ID_COOKIE });
        DB.BufferBase.Add(2, new BufferBase { id = 2, sub_sort_id = 1 });
    }

    [Fact]
    public void Food_buffs_that_have_not_ended_are_listed_in_order_and_the_list_is_reused_without_allocating()
    {
        // Before a main role is set the answer is an empty list, not null.
        Assert.Empty(PluginMM.life_skill.GetCookBuffers());
        ObjBehaviour me = AddMe();
        PluginMM.mainRole.SetMainRole(me);
        long now = TimeUtils.GetGameTimeMs();
        List<BufferInstance> buffs = me.Data.buffer_data.List;
        // The first has ended and the second isn't food. The third ends at this very millisecond
        // and still counts.
        buffs.Add(Instance(1, now - 1));
        buffs.Add(Instance(2, now + 5000));
        buffs.Add(Instance(1, now));
        buffs.Add(Instance(1, now + 9000));

        List<BufferInstance> food = PluginMM.life_skill.GetCookBuffers();
        Assert.Equal([now, now + 9000], food.Select(static buff => buff.expire_ms));
        // The list is shared, so a caller that keeps it sees its contents change with the next
        // call.
        Assert.Same(food, PluginMM.life_skill.GetCookBuffers());
        Assert.Equal(0, BytesAllocatedBy(() => PluginMM.life_skill.GetCookBuffers()));
    }

    private static BufferInstance Instance(int id, long expiry) => new(new BufferInsClient { buffer_id = id, expire_ms = expiry });
}
