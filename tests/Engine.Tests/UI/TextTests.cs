/*
 * Checks how text is parsed, wrapped, sized, cached and drawn. Markup goes through the parser
 * alone, while most other tests set properties on a text in a fixture window and read back the
 * layout it works out. The drawing test compares screen pixels instead, and the last test calls
 * the layout cache directly. That cache is static, so layouts can be shared between texts, and the
 * last test empties it before and after its counting.
 */
using System.Numerics;
using SkiaSharp;

namespace Engine.Tests.UI;

public sealed class TextTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case and disposes it afterwards, so no
    /// case sees another's texts.
    /// </summary>
    readonly UiFixture f = new();

    public void Dispose() => f.Dispose();

    static readonly TextStyle Base = new(Color.White, 20, false);

    /// <summary>
    /// Expected styles are written one per plain character, a colour letter and then the size: in
    /// the first row c sits in both tags and reads R35, and d falls back to R20 once the size tag
    /// closes.
    /// </summary>
    [Theory]
    [InlineData("a<color=#ff0000>b<size=35>c</size>d</color>e", "abcde", "W20 R20 R35 R20 W20")]
    [InlineData("<color=#00ff0080>x</color>", "x", "G20")]
    [InlineData("<color=red>x</color>y", "xy", "R20 W20")]
    [InlineData("1 < 2 <unknown>tag</unknown>", "1 < 2 <unknown>tag</unknown>", null)]
    [InlineData("<size=30><size=10>s</size>m</size>", "sm", "W10 W30")]
    [InlineData("1/2", "1/2", "W20 W20 W20")]
    public void Markup_nests_over_the_base_style_and_unknown_tags_stay(string text, string plain, string? styles)
    {
        var (p, s) = RichText.Parse(text, Base);
        Assert.Equal(plain, p);
        if (styles is null) return;
        // Colours match on exact channel values, so a red that is not exactly (1, 0) gives "?" and
        // fails the comparison.
        static string Code(TextStyle t) => (t.Color.R, t.Color.G) switch { (1, 1) => "W", (1, 0) => "R", (0, > 0) => "G", _ => "?" } + t.Size;
        Assert.Equal(styles, string.Join(" ", s.Select(Code)));
        // Only the #00ff0080 row contains "80": hex 80 is 128, so its alpha is 128 / 255, about
        // 0.502.
        if (text.Contains("80")) Assert.Equal(128 / 255f, s[0].Color.A, 3);
        // A tag's colour replaces the base colour rather than tinting it; the base alpha still applies.
        var grey = new Color(0.5f, 0.5f, 0.5f, 0.5f);
        // That row's alpha over the half-transparent grey becomes about 0.502 * 0.5 = 0.251, while
        // an untagged character takes the grey unchanged.
        Assert.All(s, st => Assert.Equal(st.Tagged ? st.Color with { A = st.Color.A * 0.5f } : grey, st.Over(grey)));
    }

    static Text Box(UiFixture f, string value, float w, float h)
    {
        var t = f.Box("T", 0, 0, w, h, image: false).AddBehaviour<Text>();
        t.Value = value;
        t.FontSize = 24;
        return t;
    }

    [Fact]
    public void Lines_break_at_newlines_and_wrap_at_spaces_or_between_chinese_characters()
    {
        var t = Box(f, "one\ntwo", 500, 100);
        Assert.Equal(2, t.EnsureLayout().Lines.Count);

        t.Value = "several short words that wrap";
        t.Rect.SizeDelta = new Vector2(120, 100);
        var layout = t.EnsureLayout();
        Assert.True(layout.Lines.Count >= 3);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 120.5f));
        // Start indexes the plain text, so this shows that the space a line breaks at does not
        // open the next line.
        Assert.All(layout.Lines, l => Assert.NotEqual(' ', layout.Plain[l.Start]));

        // Chinese wraps between characters, but never puts full-width punctuation at a line's start.
        t.Value = "背包已满，请先整理背包已满，请先整理";
        // Room for five full-width characters of 24 units, with 2 units to spare.
        t.Rect.SizeDelta = new Vector2(24 * 5 + 2, 300);
        layout = t.EnsureLayout();
        Assert.True(layout.Lines.Count >= 3);
        Assert.All(layout.Lines.Skip(1), l => Assert.NotEqual('，', layout.Plain[l.Start]));
        // A break between Chinese characters does not count as a cut word.
        Assert.False(layout.CutWord);
    }

    [Fact]
    public void Preferred_sizes_and_the_drawn_layout_follow_each_change_of_the_text_and_its_style()
    {
        var t = Box(f, "12/34", 500, 100);
        t.Wrap = false;
        // Compares the preferred width with that of the layout; with wrapping off, the box cannot
        // break the line and make them differ.
        void Agree() => Assert.Equal(t.PreferredWidth, t.EnsureLayout().Width, 2);
        var w = t.PreferredWidth;
        Agree();
        t.Value = "12/345";
        Assert.True(t.PreferredWidth > w);
        Agree();
        // Measured at size 24, before the size doubles; the 12-unit markup below must come out
        // narrower than this even though FontSize is 48 by then.
        w = t.PreferredWidth;
        var h = t.PreferredHeight;
        t.FontSize = 48;
        Assert.True(t.PreferredWidth > w && t.PreferredHeight > h);
        Agree();
        t.Value = "<size=12>12/345</size>";
        Assert.True(t.PreferredWidth < w);
        Assert.Equal("12/345", t.PlainText);
        t.RichText = false;
        Assert.Equal("<size=12>12/345</size>", t.PlainText);
        Agree();
    }

    [Fact]
    public void Texts_that_read_and_look_the_same_share_one_layout_and_a_value_shown_again_is_not_laid_out_again()
    {
        // A count-down in a best-fit cell, as the skill buttons have, and a label of the same text beside it.
        var count = Box(f, "", 64, 64);
        (count.Wrap, count.BestFit, count.MinSize, count.MaxSize) = (false, true, 12, 22);
        var firstPass = new List<TextLayout>();
        foreach (var v in new[] { "3.0s", "2.9s", "2.8s" })
        {
            count.Value = v;
            firstPass.Add(count.EnsureLayout());
        }
        foreach (var (v, i) in new[] { "3.0s", "2.9s", "2.8s" }.Select((v, i) => (v, i)))
        {
            count.Value = v;
            Assert.Same(firstPass[i], count.EnsureLayout());
            // The runs must be the same object too, so a repeated value rebuilds neither the
            // layout nor its runs.
            Assert.Same(firstPass[i].Runs(), count.EnsureLayout().Runs());
        }
        var twin = Box(f, "2.8s", 64, 64);
        (twin.Wrap, twin.BestFit, twin.MinSize, twin.MaxSize) = (false, true, 12, 22);
        Assert.Same(count.EnsureLayout(), twin.EnsureLayout());

        // Anything that changes the layout makes another: the size, the box, the markup read or not.
        twin.MaxSize = 18;
        Assert.NotSame(count.EnsureLayout(), twin.EnsureLayout());
        Assert.Equal(18, twin.ShownSize);
        var wide = Box(f, "a b c d e f g", 500, 100);
        var narrow = Box(f, "a b c d e f g", 40, 100);
        Assert.Single(wide.EnsureLayout().Lines);
        Assert.True(narrow.EnsureLayout().Lines.Count > 1);
        // Both texts hold the same string in equal boxes, so a layout shared without regard to
        // RichText would give one of them the wrong plain text.
        var marked = Box(f, "<size=12>x</size>", 500, 100);
        var plain = Box(f, "<size=12>x</size>", 500, 100);
        plain.RichText = false;
        Assert.Equal("x", marked.PlainText);
        Assert.Equal("<size=12>x</size>", plain.PlainText);
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_that_fits_up_to_the_maximum()
    {
        var t = Box(f, "Short", 400, 80);
        t.BestFit = true;
        t.MinSize = 10;
        t.MaxSize = 40;
        Assert.Equal(40, t.ShownSize);
        t.Value = "A much longer text that cannot possibly fit at forty units in this box";
        var size = t.ShownSize;
        Assert.InRange(size, 10, 39);
        Assert.True(t.EnsureLayout().Height <= 80.5f);
        // Under best fit the size comes from MinSize and MaxSize, so changing FontSize must leave
        // the shown size alone.
        t.FontSize = 24;
        Assert.Equal(size, t.ShownSize);
    }

    [Fact]
    public void Shrink_to_fit_keeps_the_size_while_the_text_fits_and_never_goes_below_the_minimum()
    {
        var t = Box(f, "Salvage", 400, 60);
        (t.Wrap, t.ShrinkToFit, t.MinSize) = (false, true, 20);
        // Shrinking starts from FontSize, here the 24 set by Box, and goes down only when the text
        // is too wide.
        Assert.Equal(24, t.ShownSize);
        t.FontSize = 30;
        Assert.Equal(30, t.ShownSize);
        var wide = t.PreferredWidth;
        // 85% of the width at size 30 calls for about 25, inside the range; the 30% below would
        // call for about 9, so the minimum of 20 holds there and the text overflows.
        t.Rect.SizeDelta = new Vector2(wide * 0.85f, 60);
        Assert.InRange(t.ShownSize, 20, 29);
        Assert.True(t.EnsureLayout().Width <= wide * 0.85f + 0.5f);
        t.Rect.SizeDelta = new Vector2(wide * 0.3f, 60);
        Assert.Equal(20, t.ShownSize);
    }

    [Fact]
    public void Characters_missing_from_the_main_font_come_from_a_system_fallback()
    {
        var main = FontCache.Get(Theme.FontFamily, true);
        var face = FontCache.For(main, '背');
        // Machines without a Chinese font have nothing to fall back to.
        if (SKFontManager.Default.MatchCharacter('背') is null) return;
        using var font = new SKFont(face);
        Assert.True(font.ContainsGlyph('背'));
        // A character the main font has must return that very typeface, not a fallback.
        Assert.Same(main, FontCache.For(main, 'A'));
    }

    [Theory]
    [InlineData("value")]
    [InlineData("colour")]
    [InlineData("rim")]
    [InlineData("size")]
    public void A_text_drawn_from_kept_pixels_shows_every_change_at_once(string change)
    {
        // Sets all four properties each time but varies only the one named by the case, so a
        // failure points to that property.
        void Apply(Text t, bool changed)
        {
            t.Value = changed && change == "value" ? "Gold 2500" : "Gold 100";
            t.Color = changed && change == "colour" ? Theme.TextGold : Color.White;
            t.FontSize = changed && change == "size" ? 30 : 24;
            t.Owner.GetBehaviour<Outline>()!.EffectColor = changed && change == "rim" ? new Color(0.6f, 0.1f, 0.1f) : Theme.Ink;
        }
        Text Make(UiFixture fixture)
        {
            var t = Box(fixture, "", 300, 60);
            t.Rect.AnchoredPosition = new Vector2(40.4f, 300.7f);
            // Apply looks this outline up, so Make has to run first.
            t.Owner.AddBehaviour<Outline>().ShadowOffset = 2;
            return t;
        }
        var kept = Make(f);
        Apply(kept, false);
        // Several unchanged frames let the text's pixels be kept before the change; just one frame
        // is then drawn after it, so stale pixels would show.
        for (var i = 0; i < 4; i++) f.Shot().Dispose();
        Apply(kept, true);
        using var shown = f.Shot();

        // The reference is the changed text drawn for the first time in a window of its own, with
        // no earlier look to reuse.
        using var other = new UiFixture();
        Apply(Make(other), true);
        using var fresh = other.Shot();
        var worst = 0;
        // The window is 1440 high and y counts down, so the box covers rows 1440 - 300.7 - 60 =
        // 1079.3 to 1139.3; the scan adds about ten rows on either side.
        for (var y = 1070; y < 1150; y++)
            for (var x = 0; x < 400; x++)
            {
                SKColor p = shown.GetPixel(x, y), q = fresh.GetPixel(x, y);
                worst = Math.Max(worst, Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)), Math.Abs(p.Blue - q.Blue)));
            }
        Assert.InRange(worst, 0, 2);
    }

    [Fact]
    public void A_full_layout_cache_keeps_each_text_with_its_own_layout_as_it_lets_the_oldest_go()
    {
        // Past its capacity each new text takes the least used one's place; a mix-up there would show one number for another.
        TextLayoutCache.Clear();
        var made = new List<string>();
        // Keys differ only in their value, and the list records each build, so its count tells a
        // cache hit from a new layout.
        TextLayout Get(string value) => TextLayoutCache.Get(new TextLayoutCache.Key(value, false, Theme.FontFamily, 20, false, 1, 500, 1), made,
            static (list, key) =>
            {
                list.Add(key.Value);
                return TextLayout.Build(key.Value, Enumerable.Repeat(Base, key.Value.Length).ToArray(), key.Family, key.Scale, key.Width, key.LineSpacing, Base);
            });
        var total = TextLayoutCache.Capacity + 40;
        var layouts = Enumerable.Range(0, total).Select(i => Get(i.ToString())).ToList();
        Assert.Equal(TextLayoutCache.Capacity, TextLayoutCache.Count);
        // The newest 100 must all be hits, which the unchanged build count confirms; this needs a
        // capacity of at least 100.
        for (var i = total - 1; i >= total - 100; i--) Assert.Same(layouts[i], Get(i.ToString()));
        Assert.Equal(total, made.Count);
        // The first ones went and are laid out again, each as its own text.
        foreach (var i in new[] { 0, 1, 39 }) Assert.Equal(i.ToString(), Get(i.ToString()).Plain);
        // With 40 texts past capacity, 0 to 39 were dropped, so asking for 0, 1 and 39 costs
        // exactly three builds.
        Assert.Equal(total + 3, made.Count);
        Assert.Equal(TextLayoutCache.Capacity, TextLayoutCache.Count);
        TextLayoutCache.Clear();
    }
}
