namespace Brakkel.Kit;

/// <summary>The kit's menu pages by number: one page shows at a time.</summary>
public class KitMenuPages : ScriptBehaviour
{
    /// <summary>Pages by number; an empty slot is a number no page answers.</summary>
    public List<GameObject?> pages = new();

    /// <summary>The page showing, or -1.</summary>
    public int current = -1;

    public void GoToOtherPageWithHisNumber(int number)
    {
        if (number < 0 || number >= pages.Count || pages[number] == null)
        {
            Debug.LogError($"The menu has no page {number}.", this);
            return;
        }

        for (int i = 0; i < pages.Count; i++)
        {
            pages[i]?.SetActive(i == number);
        }

        current = number;
    }

    /// <summary>Hides every page.</summary>
    public void HideAll()
    {
        foreach (var page in pages)
        {
            page?.SetActive(false);
        }

        current = -1;
    }
}
