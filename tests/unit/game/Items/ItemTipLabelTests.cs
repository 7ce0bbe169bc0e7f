using System.Reflection;

namespace Vorl.Tests.Items;

public sealed class ItemTipLabelTests
{
    // The go-to actions that an item's sources may name and that lead nowhere, so that no button offers them.
    private static readonly int[] LeadNowhere = [1002, 1004, 1016, 1019];

    [Fact]
    public void Every_go_to_action_that_leads_somewhere_has_a_button_label()
    {
        HashSet<string> ids = Directory.GetFiles(Path.Combine(Repo.Content, "strings"), "*.txt")
            .SelectMany(File.ReadLines)
            .Where(line => line.Contains('=') && !line.StartsWith('#'))
            .Select(line => line[..line.IndexOf('=')])
            .ToHashSet();

        IEnumerable<int> actions = typeof(entity.ActionTypeDefs).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => (int)field.GetValue(null)!)
            .Where(action => action > 1000 && !LeadNowhere.Contains(action));

        Assert.All(actions, action => Assert.Contains("equipment_" + action, ids));
    }
}
