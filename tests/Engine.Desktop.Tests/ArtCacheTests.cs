/*
 * Exercises ArtCache against a real temporary folder: SVG files under "art" are found by name,
 * rasterised at a scale, and kept as files under "cache" when a cache folder is given. The
 * constructor writes one small picture, the tests load it, and Dispose removes the whole tree. A
 * new ArtCache on the same folders stands for a later start of the game, as it shares nothing with
 * the earlier one but the disk.
 */
using Engine.Desktop.Art;
using Engine.Desktop.Textures;

namespace Engine.Desktop.Tests;

public sealed class ArtCacheTests : IDisposable
{
    /// <summary>
    /// A 40 by 20 picture whose left half is opaque red and whose right half is left unpainted, so
    /// colour, transparency and row order can be read from single pixels.
    /// </summary>
    private const string RedSquare = """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20" viewBox="0 0 40 20"><rect x="0" y="0" width="20" height="20" fill="#ff0000"/></svg>""";

    /// <summary>
    /// The test framework builds a new instance for each test, so the random name keeps tests from
    /// seeing each other's cache files.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "art-" + Guid.NewGuid().ToString("N"));

    public ArtCacheTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "art", "ui"));
        File.WriteAllText(Path.Combine(root, "art", "ui", "half.svg"), RedSquare);
    }

    private string ArtFolder => Path.Combine(root, "art");

    private string CacheFolder => Path.Combine(root, "cache");

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Art_is_found_by_folder_path_and_by_file_name_and_missing_art_is_null()
    {
        var cache = new ArtCache(ArtFolder, null);

        Assert.True(cache.Has("ui/half"));
        Assert.True(cache.Has("half"));
        Assert.Null(cache.Load("ui/none", 1f));
        // A missing art folder counts as one without art and raises no error.
        Assert.False(new ArtCache(Path.Combine(root, "nowhere"), null).Has("half"));
    }

    [Fact]
    public void Rasterising_honours_the_scale_and_keeps_straight_alpha_top_row_first()
    {
        var image = new ArtCache(ArtFolder, null).Load("ui/half", 2f)!;

        Assert.Equal((80, 40), (image.Width, image.Height));
        Assert.Equal((40f, 20f), (image.SourceWidth, image.SourceHeight));
        Assert.Equal(2f, image.Scale, 0.001f);
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, image.Pixels[..4]); // left half red
        // At scale 2 the picture is 80 pixels wide, so pixel 79 ends the top row, and offset 3
        // within its four bytes is alpha.
        Assert.Equal(0, image.Pixels[(79 * 4) + 3]); // right half clear
    }

    [Fact]
    public void A_second_start_reads_the_pixels_from_the_disk_cache()
    {
        using var first = new ArtCache(ArtFolder, CacheFolder).Load("ui/half", 1f)!;
        var second = new ArtCache(ArtFolder, CacheFolder);

        using var again = second.Load("ui/half", 1f)!;

        // No rasterising on the second start shows that the pixels came from the file the first
        // one wrote.
        Assert.Equal(0, second.Rasterised);
        Assert.Equal((first.Width, first.Height, first.SourceWidth), (again.Width, again.Height, again.SourceWidth));
        Assert.Equal(first.Chain.Span.ToArray(), again.Chain.Span.ToArray());
    }

    [Fact]
    public void Cached_copies_are_compressed_mip_chains()
    {
        using var image = new ArtCache(ArtFolder, CacheFolder).Load("ui/half", 8f)!;

        Assert.Equal(MipChain.Size(image.Width, image.Height), image.Chain.Length);
        // Scale 8 gives 320 by 160 pixels of flat colour, which must shrink to a tenth of the
        // chain's size or less.
        Assert.InRange(new FileInfo(Assert.Single(Directory.GetFiles(CacheFolder))).Length, 1, image.Chain.Length / 10);
    }

    [Fact]
    public void The_folder_is_held_under_its_bound_by_removing_the_copies_used_longest_ago_and_old_formats()
    {
        Directory.CreateDirectory(CacheFolder);
        File.WriteAllBytes(Path.Combine(CacheFolder, "0123.rgba"), new byte[4096]);
        // A bound of one byte is smaller than any copy, yet the newest one must survive. The first
        // load leaves a single file, so the .rgba file is already gone by then.
        var cache = new ArtCache(ArtFolder, CacheFolder, bound: 1);
        cache.Load("ui/half", 1f)!.Dispose();
        var oldest = Assert.Single(Directory.GetFiles(CacheFolder));
        // Backdating the file settles which copy is older; two writes in quick succession could
        // carry the same time.
        File.SetLastWriteTimeUtc(oldest, DateTime.UtcNow.AddDays(-1));

        cache.Load("ui/half", 2f)!.Dispose();

        var left = Assert.Single(Directory.GetFiles(CacheFolder));
        Assert.NotEqual(oldest, left);
    }

    [Fact]
    public void Changed_art_and_another_scale_are_rasterised_afresh()
    {
        new ArtCache(ArtFolder, CacheFolder).Load("ui/half", 1f);
        File.WriteAllText(Path.Combine(ArtFolder, "ui", "half.svg"), RedSquare.Replace("#ff0000", "#00ff00", StringComparison.Ordinal));

        var changed = new ArtCache(ArtFolder, CacheFolder).Load("ui/half", 1f)!;
        new ArtCache(ArtFolder, CacheFolder).Load("ui/half", 1.5f);

        Assert.Equal(new byte[] { 0, 255, 0, 255 }, changed.Pixels[..4]);
        // The three files are red at 1, green at 1 and green at 1.5. A changed picture gets a new
        // file, and the outdated copy stays while the folder is within its bound.
        Assert.Equal(3, Directory.GetFiles(CacheFolder).Length);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { 255, 255, 255, 127, 2, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 9 })]
    public void A_damaged_cache_file_is_ignored_and_the_art_drawn_again(byte[] damaged)
    {
        new ArtCache(ArtFolder, CacheFolder).Load("ui/half", 1f);
        // The damage goes into the existing file under its own name, so the next load does find it
        // and has to reject its contents.
        File.WriteAllBytes(Assert.Single(Directory.GetFiles(CacheFolder)), damaged);

        var image = new ArtCache(ArtFolder, CacheFolder).Load("ui/half", 1f)!;

        Assert.Equal((40, 20), (image.Width, image.Height));
        Assert.Equal(255, image.Pixels[0]);
    }

    [Fact]
    public void Huge_scales_are_capped_at_the_largest_texture_side()
    {
        var image = new ArtCache(ArtFolder, null).Load("ui/half", 500f)!;

        // Uncapped, the width would be 40 * 500 = 20000. The cap applies to the longer side, and
        // the height follows at the picture's 2:1 shape.
        Assert.Equal(SvgRasterizer.MaxSide, image.Width);
        Assert.Equal(SvgRasterizer.MaxSide / 2, image.Height);
    }

    [Fact]
    public void Unreadable_svg_raises_an_error_the_caller_can_report()
    {
        File.WriteAllText(Path.Combine(ArtFolder, "broken.svg"), "<svg");

        Assert.ThrowsAny<Exception>(() => new ArtCache(ArtFolder, null).Load("broken", 1f));
    }
}
