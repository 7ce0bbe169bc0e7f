/*
 * Checks how an EquipmentList handles a selection made before its stack exists. The nested
 * StackPicker supplies the stacks through GetEquips and receives the choice through SelectEquip,
 * while the test changes the stacks by hand and raises the bag's change event to make the list
 * read them again. The static tables and controls have to be set before the panel is shown.
 */
using entity;
using fast_ui;
using mygui;

namespace Vorl.Tests.Items;

public sealed class EquipmentListTests : PanelTest
{
    private const int Kept = 1;
    private const int Replaced = 2;

    private readonly EquipModel bag = new() { bagEquip = [], weaponEquip = [], fjEquip = [], chEquipt = [] };

    public EquipmentListTests()
    {
        DB.EquipBase = new();
        PluginMM.equip = new EquipControl { model = bag };
        PluginMM.equipment = new EquipmentControl { model = new EquipmentModel() };
    }

    [Fact]
    public void A_stack_asked_for_before_it_is_in_the_list_is_picked_once_it_comes_and_then_leaves_the_players_pick_alone()
    {
        StackPicker picker = Shown(UIManager.ShowPanel<StackPicker>());
        picker.stacks.Add(new EquipItem { ch_equip_id = Kept, order_by = 1 });
        picker.list.UpdateUI();
        picker.list.Select(Replaced);
        Frames(2);
        Assert.Null(picker.picked);

        // The replaced stack reaches the bag.
        picker.stacks.Add(new EquipItem { ch_equip_id = Replaced, order_by = 2 });
        // The waiting id is used up here: the later BagChanged, after the tap on Kept, must not
        // bring Replaced back.
        BagChanged();
        Assert.Equal(Replaced, picker.picked?.ch_equip_id);

        Finger.Tap(Cell(picker, Kept));
        Assert.Equal(Kept, picker.picked?.ch_equip_id);
        BagChanged();
        Assert.Equal(Kept, picker.picked?.ch_equip_id);
        // The picked field shows what the handler was told and the toggle what the grid displays,
        // so both are compared.
        Assert.True(picker.FindChild("cells").ToggleGroup.IsNodeOn(Cell(picker, Kept)));
    }

    private static UINode Cell(StackPicker picker, int ch_equip_id) =>
        picker.FindChild("cells").Children.First(cell => cell.data is EquipItem { } item && item.ch_equip_id == ch_equip_id);

    private void BagChanged()
    {
        bag.PackageChangeEvent.Invoke();
        Frames(2);
    }

    /// <summary>A screen that shows its own stacks in a grid and keeps the one picked.</summary>
    public sealed class StackPicker() : MyPanel("sample/grid"), IEquipListHandler
    {
        public readonly List<EquipItem> stacks = [];
        public EquipmentList list;
        public EquipItem picked;

        /// <summary>
        /// A fresh copy, so a stack added later reaches the list when it asks again, not through a
        /// shared collection.
        /// </summary>
        public List<EquipItem> GetEquips() => [.. stacks];

        public void SelectEquip(EquipItem ei) => picked = ei;

        protected override void OnInit() => list = AddLogic<EquipmentList>("cells");
    }
}
