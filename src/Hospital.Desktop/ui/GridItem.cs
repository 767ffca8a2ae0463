using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Hospital.Desktop;

/// <summary>
/// One entry of a list panel's grid: a card that can be pressed, with the "SelectBk" marker that shows which
/// entry was looked at last. A press that was a drag of the list scrolls instead of opening the entry.
/// </summary>
public class GridItem : Panel
{
    public const string SelectBkName = "SelectBk";

    public GridItem()
    {
        Background = Ui.Frame(UiTheme.CardFrame, Color.White);
        ClipToBounds = false;
        SelectBk = new Panel { Id = SelectBkName, Background = Ui.Frame(UiTheme.SelectBkFrame, Color.White), Visible = false };
        Widgets.Add(SelectBk);
    }

    /// <summary>The marker child named "SelectBk".</summary>
    public Panel SelectBk { get; }

    /// <summary>Set by the list panel: what a press on the item does.</summary>
    public Action<GridItem>? Pressed { get; set; }

    /// <summary>The panel's drag tracker, so a scroll gesture is not taken for a press.</summary>
    internal DragScroller? Scroller { get; set; }

    public override void OnTouchUp()
    {
        base.OnTouchUp();
        if (Scroller?.WasDrag == true) return;
        Pressed?.Invoke(this);
    }
}
