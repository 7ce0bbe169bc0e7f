/// <summary>The tips of a weapon or a piece of armour. So far they tell no more than those of any item.</summary>
[Unbuilt]
public class EquipTipsPanel : ItemTipsPanel;
