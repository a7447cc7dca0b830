using PalmGrill.Desktop.Art;
using Xunit;

namespace PalmGrill.Desktop.Tests.Art;

public class AtlasLayoutTests
{
    public static TheoryData<int, int> Sizes => new()
    {
        { 160, IconPainter.AllKeys.Count },
        { 160, 2000 },
        { 96, 1 },
        { 40, 5000 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Cells_never_overlap_and_every_kept_level_has_a_margin_of_its_own(int iconSize, int icons)
    {
        var layout = new AtlasLayout(iconSize, icons);
        Assert.True(layout.Pages * layout.PerPage >= icons + 1);
        var taken = new HashSet<(int Page, int X, int Y)>();
        for (var slot = 0; slot < layout.Slots; slot++)
        {
            var (page, x, y) = layout.Place(slot);
            Assert.True(taken.Add((page, x, y)), $"slot {slot} shares a cell");
            Assert.InRange(page, 0, layout.Pages - 1);
            Assert.InRange(x + layout.Cell, layout.Cell, AtlasLayout.PageSide);
            Assert.InRange(y + layout.Cell, layout.Cell, layout.PageHeight(page));
        }
        // cells tile the page (no two share a pixel) because each starts on the grid of the cell's own side
        Assert.All(taken, c => Assert.True(c.X % layout.Cell == 0 && c.Y % layout.Cell == 0));
        for (var level = 0; level < AtlasLayout.CellLevels; level++)
        {
            // each smaller level of a cell starts and ends on whole pixels, and the icon keeps clear pixels round it
            // at the levels a shrunken icon is drawn from (down to a 10-pixel icon)
            Assert.Equal(0, layout.Cell % (1 << level));
            if (iconSize >> level >= 10) Assert.True(layout.Pad >> level >= 1, $"no margin at level {level}");
        }
        Assert.True(System.Numerics.BitOperations.IsPow2(layout.PageHeight(layout.Pages - 1)));
    }

    [Fact]
    public void Slots_outside_the_layout_are_refused()
    {
        var layout = new AtlasLayout(160, 3);
        Assert.Throws<ArgumentOutOfRangeException>(() => layout.Place(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => layout.Place(4));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AtlasLayout(5000, 1));
    }
}
