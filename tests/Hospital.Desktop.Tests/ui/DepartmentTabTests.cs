/*
 * Tests the strip of seven department tabs: which tab is current after each call, and how the
 * marker moves to a newly chosen one. The selection test needs no frames, while the marker test
 * hangs the strip in the shared game's window and plays frames to let the slide run.
 */
namespace Hospital.Desktop.Tests;

[Collection(GameCollection.Name)]
public sealed class DepartmentTabTests
{
    private readonly GameFixture fixture;

    public DepartmentTabTests(GameFixture fixture)
    {
        this.fixture = fixture;
    }

    [Fact]
    public void The_strip_keeps_its_selection_for_NULL_and_starts_at_internal_medicine()
    {
        fixture.Run(() =>
        {
            var tabs = new PreDepartmentTabItem();
            Assert.Equal(7, tabs.departmentButtonGoList.Count);
            int calls = 0;
            tabs.InitDepartmentTab(() => calls++, enDepartmentType.NULL);
            Assert.Equal(enDepartmentType.InternalMedicine, tabs.currentDepartment);
            tabs.InitDepartmentTab(() => calls++, enDepartmentType.Oncology);
            // NULL means no choice of its own: Oncology stays selected, yet the callback still
            // runs, which makes the third call.
            tabs.InitDepartmentTab(() => calls++, enDepartmentType.NULL);
            Assert.Equal(enDepartmentType.Oncology, tabs.currentDepartment);
            Assert.Equal(3, calls);
            Assert.True(tabs.SelectBkOf(enDepartmentType.Oncology).Visible);
            Assert.Equal(1, PreDepartmentTabItem.Departments.Count(d => tabs.SelectBkOf(d).Visible));
        });
    }

    /// <summary>
    /// The last value is the marker's offset before any frame is played. Its sign depends on which
    /// way the selection moves, and pressing the current tab again gives no slide.
    /// </summary>
    [Theory]
    [InlineData(enDepartmentType.Surgery, enDepartmentType.Pediatrics, -120)]
    [InlineData(enDepartmentType.Laboratory, enDepartmentType.InternalMedicine, 120)]
    [InlineData(enDepartmentType.Surgery, enDepartmentType.Surgery, 0)]
    public void The_marker_slides_in_from_the_side_of_the_tab_chosen_before(enDepartmentType from, enDepartmentType to, int start)
    {
        fixture.Run(() =>
        {
            fixture.Reset();
            var tabs = new PreDepartmentTabItem();
            fixture.Manager.Root.Widgets.Add(tabs.Root);
            try
            {
                tabs.InitDepartmentTab(null, from);
                tabs.OnDepartmentButtonClick(to);
                Assert.Equal(to, tabs.currentDepartment);
                Assert.Equal(start, tabs.MarkerOffset);
                fixture.Seconds(0.1);
                // Six frames in, the marker must have covered about half the way: at most 61 is
                // left of 120.
                Assert.InRange(Math.Abs(tabs.MarkerOffset), 0, Math.Abs(start) / 2 + 1);
                fixture.Seconds(1.0);
                Assert.Equal(0, tabs.MarkerOffset);
            }
            finally
            {
                // The window is shared with other tests, so the strip is removed even when an
                // assertion fails.
                fixture.Manager.Root.Widgets.Remove(tabs.Root);
            }
        });
    }
}
