namespace Common;

/// <summary>A row of tabs, of which one is selected.</summary>
public sealed class UIBtnGroup : Component
{
    public List<UIBtnGroupItem> items = [];

    /// <summary>The selected tab; in the template, the first choice.</summary>
    public int curIndex;

    /// <summary>Hooks the tabs up and makes the first choice, for which the callback runs at once.</summary>
    public void Init(Action<int>? callback)
    {
        for (var i = 0; i < items.Count; i++)
        {
            items[i].Init(this, i, SelectBtn + callback);
        }

        items.ElementAtOrDefault(curIndex)?.Init();
    }

    /// <summary>Takes the selected look from the other tabs.</summary>
    public void SelectBtn(int index)
    {
        if (index == curIndex)
        {
            return;
        }

        for (var i = 0; i < items.Count; i++)
        {
            if (i == curIndex)
            {
                items[i].UnSelect();
            }
            else if (i != index)
            {
                items[i].Reset();
            }
        }

        curIndex = index;
    }
}
