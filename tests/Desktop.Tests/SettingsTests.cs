/*
 * Covers loading the settings file from a data folder, with and without the file there, and the
 * parsing of window sizes written as text.
 */
namespace Desktop.Tests;

/// <summary>settings.json: optional, read once, and its other sections kept for their services.</summary>
public sealed class SettingsTests
{
    [Fact]
    public void Missing_file_gives_the_defaults_and_a_present_one_is_read()
    {
        using var data = new TempFolder();
        // Same, not Equal: a missing file yields the shared Empty instance itself.
        Assert.Same(DesktopSettings.Empty, DesktopSettings.Load(data.Path));

        File.WriteAllText(data.File(DesktopSettings.FileName), """
            // comments and trailing commas are allowed, as people write them by hand
            { "size": "450x900", "renderer": "raster", "cloud": { "bucket": "saves" }, }
            """);
        var s = DesktopSettings.Load(data.Path);
        Assert.Equal((450, 900), s.Size);
        Assert.Equal(DesktopSettings.Renderer.Raster, s.RendererChoice);
        Assert.Equal("saves", s.Section("cloud")!.Value.GetProperty("bucket").GetString());
        // A section the file does not have comes back as null, not as an error.
        Assert.Null(s.Section("mail"));
    }

    /// <summary>
    /// The cases pin the edges: 100 is wide enough and 99 is not, a capital X also separates, and a
    /// full-width digit is not taken as a number.
    /// </summary>
    [Theory]
    [InlineData("540x1080", true)]
    [InlineData("100X200", true)]
    [InlineData("99x200", false)]
    [InlineData("540x", false)]
    [InlineData("-5x10", false)]
    [InlineData("540x1080x2", false)]
    [InlineData("５40x1080", false)]
    public void Sizes_are_width_x_height(string text, bool ok) => Assert.Equal(ok, LaunchOptions.TryParseSize(text, out _));
}
