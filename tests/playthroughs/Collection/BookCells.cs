using fast_ui;

namespace Vorl.Tests.Collection;

/// <summary>The cells of the book's lists, which lie in rows within rows: a suit's looks in the suits' list.</summary>
internal static class BookCells
{
    public static IEnumerable<UINode> Descendants(UINode node)
    {
        for (int i = 0; i < node.ChildCount; i++)
        {
            yield return node.GetChild(i);
            foreach (UINode deeper in Descendants(node.GetChild(i)))
                yield return deeper;
        }
    }
}
