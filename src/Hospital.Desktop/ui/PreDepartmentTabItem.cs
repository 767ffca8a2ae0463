using System.Collections;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Hospital.Desktop;

/// <summary>
/// The strip of department tabs beside the staff, device and patent lists: one tab per department in the
/// order of the departments, the selected one marked by its "SelectBk", which slides in from the side of
/// the tab chosen before. The selection outlives the panel being hidden.
/// </summary>
public sealed class PreDepartmentTabItem
{
    public const int TabWidth = 176;
    public const int TabHeight = 120;
    /// <summary>How far the marker starts from its rest position when the department changes.</summary>
    public const float SlideDistance = 120f;
    private const float SlideSmoothTime = 0.1f;

    public delegate void DelDepartmentButtonClick();

    /// <summary>The tab of department d is entry d − 1.</summary>
    public readonly List<Button> departmentButtonGoList = new();
    private readonly List<Panel> markers = new();
    public enDepartmentType currentDepartment = enDepartmentType.NULL;
    private DelDepartmentButtonClick? delDepartmentButtonClick;
    private RoutineHandle? slideAnimation;

    public VerticalStackPanel Root { get; } = new() { Spacing = 0 };

    public static IEnumerable<enDepartmentType> Departments =>
        Enum.GetValues<enDepartmentType>().Where(d => d != enDepartmentType.NULL);

    public PreDepartmentTabItem()
    {
        foreach (var department in Departments)
        {
            var d = department;
            var marker = new Panel { Id = GridItem.SelectBkName, Background = Ui.Frame(UiTheme.TabSelectedFrame, Color.White), Visible = false };
            var flag = Ui.Image(ArtNames.DepartmentFlg(d));
            flag.Width = flag.Height = 56;
            flag.HorizontalAlignment = HorizontalAlignment.Center;
            flag.Top = 10;
            var caption = Ui.Label(CommonDefine.GetEnumDescription(d), UiTheme.SmallSize, UiTheme.Text);
            caption.HorizontalAlignment = HorizontalAlignment.Center;
            caption.VerticalAlignment = VerticalAlignment.Bottom;
            caption.Margin = new Myra.Graphics2D.Thickness(0, 0, 0, 12);
            var face = new Panel();
            face.Widgets.Add(marker);
            face.Widgets.Add(flag);
            face.Widgets.Add(caption);
            var button = new Button
            {
                Content = face,
                Width = TabWidth,
                Height = TabHeight,
                Padding = new Myra.Graphics2D.Thickness(0),
                Background = Ui.Frame(UiTheme.TabFrame, Color.White),
                OverBackground = Ui.Frame(UiTheme.TabFrame, new Color(0xF2, 0xF5, 0xF7)),
                PressedBackground = Ui.Frame(UiTheme.TabFrame, new Color(0xDD, 0xE3, 0xE7)),
                ClipToBounds = false,
            };
            face.ClipToBounds = false;
            button.Click += (_, _) => OnDepartmentButtonClick(d);
            departmentButtonGoList.Add(button);
            markers.Add(marker);
            Root.Widgets.Add(button);
        }
    }

    public Panel SelectBkOf(enDepartmentType department) => markers[(int)department - 1];

    /// <summary>
    /// Sets the strip up for a panel: NULL keeps the last selection (or picks internal medicine the first
    /// time); any other department is selected. The callback runs in every case.
    /// </summary>
    public void InitDepartmentTab(DelDepartmentButtonClick? delDepartmentButtonClick, enDepartmentType initSelectDepartmentType)
    {
        this.delDepartmentButtonClick = delDepartmentButtonClick;
        if (initSelectDepartmentType == enDepartmentType.NULL)
        {
            if (currentDepartment != enDepartmentType.NULL)
            {
                ShowMarker(currentDepartment, 0f);
                delDepartmentButtonClick?.Invoke();
                return;
            }
            initSelectDepartmentType = enDepartmentType.InternalMedicine;
        }
        currentDepartment = initSelectDepartmentType;
        ShowMarker(currentDepartment, 0f);
        delDepartmentButtonClick?.Invoke();
    }

    public void OnDepartmentButtonClick(enDepartmentType department)
    {
        SoundController.PlayButtonSound();
        DoChangeDepartment(department);
    }

    public void DoChangeDepartment(enDepartmentType department)
    {
        var previous = currentDepartment;
        currentDepartment = department;
        if (IsVisibleInScene())
        {
            Routines.Stop(slideAnimation);
            slideAnimation = Routines.Start(this, Slide(previous, department));
        }
        delDepartmentButtonClick?.Invoke();
    }

    /// <summary>Where the marker of the selected tab now stands relative to its rest (tests and screenshots).</summary>
    public int MarkerOffset => currentDepartment == enDepartmentType.NULL ? 0 : SelectBkOf(currentDepartment).Top;

    private IEnumerator Slide(enDepartmentType previous, enDepartmentType next)
    {
        float offset = previous == next || previous == enDepartmentType.NULL ? 0f
            : next > previous ? -SlideDistance : SlideDistance;
        ShowMarker(next, offset);
        float velocity = 0f;
        while (Math.Abs(offset) >= 0.01f)
        {
            yield return null;
            offset = SmoothDamp.Step(offset, 0f, ref velocity, SlideSmoothTime, FrameClock.DeltaSeconds);
            SelectBkOf(next).Top = (int)MathF.Round(offset);
        }
        SelectBkOf(next).Top = 0;
        slideAnimation = null;
    }

    private void ShowMarker(enDepartmentType department, float offset)
    {
        foreach (var m in markers) m.Visible = false;
        var marker = SelectBkOf(department);
        marker.Visible = true;
        marker.Top = (int)MathF.Round(offset);
    }

    private bool IsVisibleInScene()
    {
        for (Widget? w = Root; w is not null; w = w.Parent)
            if (!w.Visible) return false;
        return Root.Desktop is not null;
    }
}
