/*
 * Compares the go-to actions defined in code with the button labels in the content, so that a new
 * action without a label fails here. Both tests read the real content folder and need no running
 * client.
 */
using System.Reflection;
using Vorl.Publisher.Ui;

namespace Vorl.Tests.Items;

public sealed class ItemTipLabelTests
{
    // The go-to actions that an item's sources may name and that lead nowhere, so that no button offers them.
    private static readonly int[] LeadNowhere = [1002, 1004, 1016, 1019];

    private static readonly StringTable Strings = UiLibrary.Open(Repo.Content).Strings;

    /// <summary>
    /// Constants of 1000 and below are left out, as they are no go-to actions.
    /// </summary>
    private static IEnumerable<int> Actions => typeof(entity.ActionTypeDefs).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(constant => (int)constant.GetValue(null)!)
        .Where(action => action > 1000 && !LeadNowhere.Contains(action));

    [Fact]
    public void Every_go_to_action_that_leads_somewhere_has_a_button_label() =>
        Assert.All(Actions, action => Assert.True(Strings.Contains("equipment_" + action), $"equipment_{action}"));

    [Fact]
    public void A_button_that_opens_a_life_skill_is_labelled_with_that_skill()
    {
        // The header has to be skipped, as its first cell is no number; the id is read from the
        // first column and the name from the second.
        Dictionary<int, string> skills = File.ReadLines(Path.Combine(Repo.Content, "tables", "lifeskill", "SkillBase.csv"))
            .Where(line => !line.StartsWith('#') && !line.StartsWith("id,"))
            .Select(line => line.Split(','))
            .ToDictionary(cells => int.Parse(cells[0]), cells => cells[1]);

        int[] actions = [.. Actions.Where(action => EquipmentControl.LifeSkillOf(action) != 0)];
        // Pinning the exact set keeps the next check from passing on an empty one.
        Assert.Equal([1010, 1011, 1012, 1018], actions.Order());
        Assert.All(actions, action => Assert.Equal(skills[EquipmentControl.LifeSkillOf(action)], Strings.TextOf("equipment_" + action)));
    }
}
