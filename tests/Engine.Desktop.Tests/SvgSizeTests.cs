/*
 * Checks the longer side that SvgSize reads from an SVG's root element, and that ArtCache declares
 * the same figure its rasteriser measures. The tests write their files into a temporary folder;
 * xUnit creates a new instance for each test case, so no two share a folder, and Dispose removes
 * it afterwards.
 */
using Engine.Desktop.Art;

namespace Engine.Desktop.Tests;

public sealed class SvgSizeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("svg-size-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Width and height win over the viewBox, hence 240 and not 24, while percentages fall back to
    /// it. Exponents are read, 1e2 being 100, but lengths in cm give null, as does a root with no
    /// size.
    /// </summary>
    [Theory]
    [InlineData("""width="240" height="90" viewBox="0 0 24 9" """, 240f)]
    [InlineData("""width="40px" height="120px" """, 120f)]
    [InlineData("""viewBox="0,0,300,200" """, 300f)]
    [InlineData("""width="100%" height="100%" viewBox="0 0 64 32" """, 64f)]
    [InlineData("""width="1e2" height="50" """, 100f)]
    [InlineData("""width="2cm" height="1cm" """, null)]
    [InlineData("", null)]
    public void The_declared_size_is_read_from_the_root_element(string attributes, float? side)
    {
        // The inner rectangle has a size of its own, which must not be taken for the root's: the
        // last case still expects null.
        var path = Write($"""<?xml version="1.0"?><svg xmlns="http://www.w3.org/2000/svg" {attributes}><rect width="1" height="1"/></svg>""");

        Assert.Equal(side, SvgSize.LongerSide(path));
    }

    [Fact]
    public void Broken_or_missing_files_declare_nothing()
    {
        // The tag is never closed, so the XML is malformed; the answer must be null rather than an
        // exception.
        Assert.Null(SvgSize.LongerSide(Write("<svg width=\"10\"")));
        Assert.Null(SvgSize.LongerSide(Path.Combine(folder, "none.svg")));
    }

    [Fact]
    public void The_cache_declares_the_size_the_rasteriser_measures()
    {
        var art = Path.Combine(folder, "art");
        Directory.CreateDirectory(art);
        File.WriteAllText(Path.Combine(art, "wide.svg"), """<svg xmlns="http://www.w3.org/2000/svg" width="80" height="30" viewBox="0 0 80 30"><rect width="80" height="30" fill="#00f"/></svg>""");
        var cache = new ArtCache(art, null);

        var image = cache.Load("wide", 1f)!;

        Assert.Equal(Math.Max(image.SourceWidth, image.SourceHeight), cache.DeclaredSide("wide"));
        Assert.Null(cache.DeclaredSide("narrow"));
    }

    private string Write(string text)
    {
        var path = Path.Combine(folder, Guid.NewGuid().ToString("N") + ".svg");
        File.WriteAllText(path, text);
        return path;
    }
}
