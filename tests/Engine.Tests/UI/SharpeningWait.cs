namespace Engine.Tests.UI;

static class SharpeningWait
{
    /// <summary>
    /// Waits until no picture is being made sharper on a worker. A frame drawn before then may draw again when one
    /// lands, so a test that counts draws or allocations must not go on after a short wait that ran out.
    /// </summary>
    public static void Settle()
    {
        var done = SpinWait.SpinUntil(() => Sprite.SharpeningCount == 0, TimeSpan.FromSeconds(120));
        Assert.True(done, $"{Sprite.SharpeningCount} pictures were still being sharpened after 120 s");
    }
}
