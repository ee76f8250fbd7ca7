/*
 * Checks that CachedText spares its caller the formatting while the two numbers and the optional
 * string stay the same. The local Show follows the order a caller needs: ask Unchanged first, and
 * format and call the cache's Show only when it answers false.
 */
using Engine;
using GameCore;

namespace Game.Tests.Ui;

public sealed class CachedTextTests
{
    [Fact]
    public void A_text_is_formatted_again_only_when_its_numbers_or_its_looked_up_string_change()
    {
        var text = new SceneObject("T").AddBehaviour<Text>();
        var cache = new CachedText();
        var made = 0;
        void Show(long a, long b, string? with = null)
        {
            if (cache.Unchanged(text, a, b, with)) return;
            made++;
            cache.Show($"{with}{a}/{b}");
        }

        Show(3, 10);
        Show(3, 10);
        Assert.Equal(("3/10", 1), (text.Value, made));
        // Another writer in between: the string made before comes back, nothing is formatted.
        text.Value = "shield";
        Show(3, 10);
        Assert.Equal(("3/10", 1), (text.Value, made));
        Show(4, 10);
        Assert.Equal(("4/10", 2), (text.Value, made));
        var name = "Lv.";
        Show(4, 10, name);
        Show(4, 10, name);
        Assert.Equal(("Lv.4/10", 3), (text.Value, made));
        Show(4, 10);
        Assert.Equal(("4/10", 4), (text.Value, made));
        // With no text to write to, new numbers still count as unchanged, so a caller returns
        // early.
        Assert.True(cache.Unchanged(null, 5, 10));
    }
}
