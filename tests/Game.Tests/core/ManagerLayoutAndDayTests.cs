using Game.Tests.Save;
using GameCore;

namespace Game.Tests;

/// <summary>The game manager's fitted interface size and the day records, on a running game.</summary>
public sealed class ManagerLayoutAndDayTests : IDisposable
{
    readonly SaveHarness m_h = new();
    readonly Func<int, int, Engine.RectF>? m_oldSafeArea = GameManagerComponent.SafeAreaSource;

    public void Dispose()
    {
        GameManagerComponent.SafeAreaSource = m_oldSafeArea;
        m_h.Dispose();
    }

    [Theory]
    // A tall phone: the design width, the height it asks, and the excess over 1440 shared by both margins.
    [InlineData(1080, 2400, 0, 0, 1080, 2400, 720, 1600, 80, 80)]
    // A tablet wider than the design: the design height, and the width it asks.
    [InlineData(1536, 2048, 0, 0, 1536, 2048, 1080, 1440, 0, 0)]
    // A notch at the top: its share of the height is a margin before the excess is shared.
    [InlineData(1080, 2400, 0, 0, 1080, 2280, 720, 1600, 120, 40)]
    public void The_interface_is_fitted_to_the_screen_within_its_safe_area(int w, int h, float sx, float sy, float sw, float sh,
        float width, float height, float top, float bottom)
    {
        GameManagerComponent.SafeAreaSource = (_, _) => new Engine.RectF(sx, sy, sw, sh);
        var gm = MyGameEntry.MyGameManager!;
        gm.ComputeLayout(w, h);
        Assert.Equal(width, gm.NewUIResolution.X, 2);
        Assert.Equal(height, gm.NewUIResolution.Y, 2);
        Assert.Equal(top, gm.TopEmptySize, 2);
        Assert.Equal(bottom, gm.BottomEmptySize, 2);
        Assert.Equal(720, gm.HorizontalSize);
        Assert.Equal(1440, gm.VerticalSize, 2);
    }

    [Fact]
    public void Day_records_are_listed_once_per_key_and_a_day_without_one_reads_as_none()
    {
        var days = MyGameEntry.MyDateData!;
        var store = MyGameEntry.Setting!;
        store.SetString(DateDataComponent.DateData, "");
        days.SetOrAddDateDataOnToday("Share", 0.25f);
        var index = days.GetAllDateDataLabel()!;
        Assert.Equal(3, index.Length);
        Assert.Equal("", index[0]);
        Assert.Equal("", index[2]);
        Assert.EndsWith("ShareFloat", index[1]);
        Assert.False(days.AddDateDataLabel(index[1]));

        var today = m_h.Platform.UtcNow.ToLocalTime().Date;
        Assert.Equal(0.25f, days.GetFloatDateDataByDateDay("Share", today));
        Assert.Null(days.GetFloatDateDataByDateDay("Share", today.AddDays(-1)));
        Assert.Null(days.GetIntDateDataByDateDay("Share", today));
        Assert.Equal(0, days.GetOrAddTodayCount("Ads"));
        days.SetTodayCount("Ads", 3);
        Assert.Equal(3, days.GetOrAddTodayCount("Ads"));
        Assert.Equal(2, days.GetAllDateDataLabel()!.Count(static k => k.Length > 0));
    }
}
