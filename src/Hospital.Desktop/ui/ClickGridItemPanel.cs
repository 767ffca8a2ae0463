using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Hospital.Desktop;

/// <summary>
/// A pop-up whose body is a scrolling grid of items. Pressing an item opens its detail box under it (the
/// item alone at the top, the list's scroll position remembered); pressing it again returns to the whole
/// list where it was, with that item marked. The items are destroyed whenever the panel hides.
/// </summary>
public abstract class ClickGridItemPanel : BasePanel
{
    protected readonly GridLayoutGroup grid = new();
    protected readonly ScrollViewer scrollView;
    protected readonly VerticalStackPanel content;
    /// <summary>The detail box shown under the selected item.</summary>
    protected readonly Panel infoBoxGo;
    protected readonly DragScroller scroller;

    /// <summary>The item in detail mode; null in list mode.</summary>
    protected GridItem? currentItemGo;
    /// <summary>The list's scroll position when detail mode was entered.</summary>
    protected Point preGridPosition;

    protected ClickGridItemPanel()
    {
        infoBoxGo = new Panel { Visible = false };
        content = new VerticalStackPanel { Spacing = 24 };
        content.Widgets.Add(grid);
        content.Widgets.Add(infoBoxGo);
        scrollView = Ui.ScrollView();
        scrollView.Content = content;
        scroller = new DragScroller(scrollView);
    }

    public IReadOnlyList<GridItem> Items => grid.Widgets.OfType<GridItem>().ToList();
    public GridItem? CurrentItem => currentItemGo;
    public bool IsDetailMode => currentItemGo is not null;
    public ScrollViewer ScrollView => scrollView;
    public GridLayoutGroup Grid => grid;
    public Panel InfoBox => infoBoxGo;

    /// <summary>As every panel, then the list starts at its top.</summary>
    public override void ShowPanel()
    {
        base.ShowPanel();
        scrollView.ScrollPosition = Point.Zero;
    }

    /// <summary>The base of every list refresh: back to list mode at once, detail box hidden.</summary>
    public virtual void RefreshPanel()
    {
        currentItemGo = null;
        infoBoxGo.Visible = false;
        foreach (var item in Items) item.Visible = true;
        CommonDefineUi.SetGridHeight(grid, Items.Count);
    }

    /// <summary>Toggles detail mode for the pressed item.</summary>
    public virtual void DoItemClick(GridItem item)
    {
        SoundController.PlayButtonSound();
        var items = Items;
        if (currentItemGo is null)
        {
            currentItemGo = item;
            infoBoxGo.Visible = true;
            RefrehInfoBoxDatas();
            foreach (var other in items)
            {
                other.SelectBk.Visible = false;
                other.Visible = other == item;
            }
            preGridPosition = scrollView.ScrollPosition;
            scrollView.ScrollPosition = Point.Zero;
            CommonDefineUi.SetGridHeight(grid, 1);
        }
        else
        {
            currentItemGo = null;
            infoBoxGo.Visible = false;
            foreach (var other in items)
            {
                other.Visible = true;
                other.SelectBk.Visible = other == item;
            }
            CommonDefineUi.SetGridHeight(grid, items.Count);
            // The list must be laid out at its full height before the old position can be scrolled to.
            scrollView.UpdateArrange();
            scrollView.ScrollPosition = preGridPosition;
        }
    }

    /// <summary>Fills the detail box for <see cref="currentItemGo"/>.</summary>
    public virtual void RefrehInfoBoxDatas()
    {
    }

    /// <summary>Puts a new item at the end of the grid, pressed through <see cref="DoItemClick"/>.</summary>
    protected T AddItem<T>(T item) where T : GridItem
    {
        item.Pressed = DoItemClick;
        item.Scroller = scroller;
        grid.Widgets.Add(item);
        return item;
    }

    /// <summary>Destroys every item of the grid except <paramref name="keep"/>.</summary>
    public void DestroyItemsExcept(GridItem? keep)
    {
        foreach (var item in Items.Where(i => i != keep)) grid.Widgets.Remove(item);
        if (currentItemGo is not null && currentItemGo != keep) currentItemGo = null;
    }

    /// <summary>Hiding destroys the items, so every showing starts from an empty list.</summary>
    public override void HidePanel()
    {
        base.HidePanel();
        DestroyItemsExcept(null);
        currentItemGo = null;
        infoBoxGo.Visible = false;
    }
}
