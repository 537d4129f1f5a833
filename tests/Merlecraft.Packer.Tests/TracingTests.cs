/*
 * Tests how drawings become areas, lines and packed masks. Most cases trace shapes made by
 * Drawings and count the areas, where the outside counts as one: a plain ring gives 2, and a line
 * across it 3. Further tests look at the line plane, at the packed masks and at pinned anchors.
 * Traced planes and anchors count rows from the top, packed masks from the bottom, so tests that
 * compare them flip y.
 */
using static Merlecraft.Packer.Tests.Drawings;

namespace Merlecraft.Packer.Tests;

public class TracingTests
{
    /// <summary>
    /// The limits show in pairs: a gap from 498 to 502 is closed but one from 485 to 515 stays
    /// open, and an inner ring of radius 3 is dropped while radius 6 counts.
    /// </summary>
    [Theory]
    [InlineData("a hairline", """<circle cx="500" cy="500" r="300" stroke-width=".1"/>""", 2)]
    [InlineData("a small gap", Ring + """<path d="M200 500H498M502 500H800"/>""", 3)]
    [InlineData(
        "a bold line cut off square, short of the ring",
        Ring + """<path d="M200 500H796" stroke-width="6" transform="rotate(10 500 500)"/>""",
        3)]
    [InlineData("a gap in a very bold line", Ring + """<path d="M200 500H499M501 500H800" stroke-width="12"/>""", 3)]
    [InlineData("a line that stops short", Ring + """<path d="M200 500H795"/>""", 3)]
    [InlineData("an opening that is meant", Ring + """<path d="M200 500H485M515 500H800"/>""", 2)]
    [InlineData("a ring too small to tap", Ring + """<circle cx="500" cy="500" r="3"/>""", 2)]
    [InlineData("a small ring", Ring + """<circle cx="500" cy="500" r="6"/>""", 3)]
    [InlineData("pale shading", """<circle cx="500" cy="500" r="300" fill="#ccc"/>""", 2)]
    [InlineData("lines off the canvas", """<path d="M0 900H1000M500 900V1000"/>""", 3)]
    [InlineData("lines off a wide page", """<path d="M300 0V600M700 0V600"/>""", 5, "0 0 1000 600")]
    public void AreasAreFoundDespite(string flaw, string shapes, int areas, string viewBox = "0 0 1000 1000") =>
        Assert.Equal((flaw, areas), (flaw, Trace(shapes, viewBox: viewBox).Areas.Count));

    [Theory]
    [InlineData(0x00000000, 0xFF000000)]
    [InlineData(0xFFFFFFFF, 0xFF000000)]
    [InlineData(0xFFE8E0D0, 0xFF707070)]
    public void ARoughBitmapComesOutClean(uint paper, uint ink)
    {
        var picture = TracedPicture.Of(RoughPng(paper, ink));

        // The outside and the three rooms: the wall gaps must be closed, and the specks must add
        // nothing.
        Assert.Equal(4, picture.Areas.Count);
        // A single connected piece of ink means the specks are gone. The box was off centre in the
        // bitmap, but its middle must now be near 2000.
        var drawn = Assert.Single(Region.OfInk(picture.Lines, Plane.Solid)).Bounds;
        Assert.InRange(drawn.MidX, 1996, 2004);
        Assert.InRange(drawn.MidY, 1996, 2004);
        // Row 1500 crosses the left wall, the two dividers and the right wall; each should be 10
        // to 14 pixels thick, 40 to 56 together.
        int inkAcrossFourWalls = picture.Lines.Row(1500).ToArray().Count(alpha => alpha >= Plane.Solid);
        Assert.InRange(inkAcrossFourWalls, 4 * 10, 4 * 14);
    }

    [Fact]
    public void TheTintOfAWidePageLeavesNoVeilOverTheAreas()
    {
        const string paper = """<rect width="3000" height="1000" fill="#ccc" stroke="none"/>""";

        var picture = Trace(paper + Ring, viewBox: "0 0 3000 1000");

        // The grey page must add no area, and the line plane must be fully clear at the sampled
        // point.
        Assert.Equal((2, 0), (picture.Areas.Count, picture.Lines[2000, 2000]));
    }

    [Fact]
    public void PackedMasksTileTheCanvasAndMeetUnderTheLines()
    {
        var traced = Trace("""<path d="M100 100H900V900H100ZM100 300H900M100 900L900 860"/>""");
        using var picture = Package.Open(PicturePackages.Of(traced, 7).Picture).LoadPicture();

        Assert.Equal(["back", "1", "2", "3", "border"], picture.Layers.Select(layer => layer.Name));
        Assert.Equal((2000, 2000, true), (picture.Width, picture.Height, picture.OldFormat));
        // Holds the area that owns each canvas pixel; a mask reaching outside the canvas would
        // throw here.
        var owners = new MaskLayer[2000, 2000];
        foreach (var area in picture.Layers.OfType<MaskLayer>())
        {
            for (int i = 0; i < area.Width * area.Height; i++)
            {
                var (y, x) = Math.DivRem(i, area.Width);
                if (!area.Contains(x, y))
                    continue;
                // Still null means that no earlier area took this pixel, so masks may not overlap.
                Assert.Null(owners[area.StartX + x, area.StartY + y]);
                owners[area.StartX + x, area.StartY + y] = area;
            }
        }

        // No pixel may be left without an owner, so the masks also leave no gaps.
        Assert.DoesNotContain(null, owners.Cast<MaskLayer?>());
        // The dividing line at 300 of 1000 lies 600 rows from the top of 2000, so at 1400 from the
        // bottom; the upper room is 1 and the lower 2.
        Assert.Equal(("1", "2"), (owners[1000, 1401].Name, owners[1000, 1398].Name));
        byte[] alpha = picture.LineArt!.Bitmap.Bytes;
        // A seam is a pixel whose owner differs from its left or lower neighbour, so both loops
        // start at 1. The line art is twice as fine and stored from the top: y 1400 reads row 3999
        // - 2800 = 1199, right at the line.
        var seams = from y in Enumerable.Range(1, 1999)
                    from x in Enumerable.Range(1, 1999)
                    where owners[x, y] != owners[x - 1, y] || owners[x, y] != owners[x, y - 1]
                    select alpha[(3999 - 2 * y) * 4000 + 2 * x];
        // Even the faintest seam pixel must lie under nearly solid line, or the joint between two
        // colours would show.
        Assert.InRange(seams.Min(), 200, 255);
    }

    [Fact]
    public void PinnedAnchorsDecideTheAreasAndTheirOrder()
    {
        const string quarters = Ring + """<path d="M200 500H800M500 200V800"/>""";
        var anchors = Trace(quarters).Areas.Anchors;
        // The cross makes five areas, the outside and four quarters. Leaving out anchor 2 must
        // leave four, numbered in this order and not in the traced one.
        SKPointI[] pinned = [anchors[0], anchors[4], anchors[1], anchors[3]];

        var areas = Trace(quarters, pinned).Areas;

        Assert.Equal(4, areas.Count);
        // One point each in the outside, the lower right, the upper left and the lower left,
        // matching the pinned order.
        SKPointI[] probes = [new(10, 10), new(1200, 1200), new(800, 800), new(800, 1200)];
        Assert.Equal([0, 1, 2, 3], probes.Select(probe => areas.Indices[probe.Y * AreaMap.Size + probe.X]));
    }
}
