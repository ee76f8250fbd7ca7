/*
 * Checks sharing and screenshots by raising the game's events or running its routine, then reading
 * the files written, the tips shown and the currency paid. The two tests that write files use a
 * temporary folder and replace the static tip hook, which they restore at the end. The last test
 * needs no game: it merges two small pictures and looks at the pixels.
 */
using Engine;
using Framework;
using Game.Tests.Shop;
using GameCore;
using Headless;

namespace Game.Tests.Town;

public class ShareTests
{
    [Fact]
    public void A_share_writes_the_picture_into_the_data_folder_and_pays_once_a_day()
    {
        var folder = Directory.CreateTempSubdirectory("quellmarch-share").FullName;
        var tips = new List<string>();
        var showTip = GameTips.ShowTip;
        GameTips.ShowTip = tips.Add;
        try
        {
            // A day far from the machine's own: the picture's name must come from the game's clock.
            var start = new DateTime(2031, 3, 4, 12, 10, 0, DateTimeKind.Utc);
            // The folder and the starting time go in together. Starting at ten past the hour
            // leaves time for the game to run without the hour in the file name changing.
            using var game = RealGame.Enter(folder, start);
            var share = MyGameEntry.MyShare!;
            var data = MyGameEntry.MyGameData!;
            // TodayShared is true while today's payment is still open and turns false once it has
            // been made, as the later checks show.
            Assert.True(share.TodayShared);
            var seconds = MyGameEntry.MyDataTable!.GetParamConfig().ShareSuccessRewardTimeEarning;
            Assert.True(seconds > 0);
            // The share pays what this many seconds of offline earning are worth. The amount is
            // worked out beforehand, so that it can be added to the balances read next.
            MyGameEntry.MyGameManager!.GetOffLineEarning(seconds, out var gold, out var diamond, out _, out _, out _, out _, limit: true);
            var (gold0, diamond0) = (data.CurrentGold, data.CurrentDiamond);

            MyGameEntry.Event!.Raise(null, RequestShareGameEventArgs.Create(null));
            // A second request while the first runs is ignored.
            MyGameEntry.Event.Raise(null, RequestShareGameEventArgs.Create(null));
            // The flag must be set as soon as the event is raised, since it is what the wait below
            // watches.
            Assert.True(share.IsSharing);
            game.StepUntil(() => !share.IsSharing, 5, "the share");
            // Reward forms opened by the payment are closed before the balances are compared and
            // the second share begins.
            RealGame.CloseRewards(game);
            var pictures = Directory.GetFiles(Path.Combine(folder, "ShareScreenShot"), "*.png");
            // One file proves that the second request, raised while the first was running,
            // produced no picture of its own.
            var picture = Assert.Single(pictures);
            // Compares date and hour in local time and leaves out minutes and seconds, which
            // depend on how long the game has run.
            Assert.Contains(start.ToLocalTime().ToString("_yyyy-MM-dd-HH-", System.Globalization.CultureInfo.InvariantCulture), Path.GetFileName(picture), StringComparison.Ordinal);
            Assert.NotNull(Picture.Decode(File.ReadAllBytes(picture)));
            // The player must be told where the picture went, so a tip has to contain the full
            // path of its folder.
            Assert.Contains(tips, t => t.Contains(Path.GetDirectoryName(Path.GetFullPath(picture))!, StringComparison.Ordinal));
            Assert.Equal((gold0 + gold, diamond0 + diamond), (data.CurrentGold, data.CurrentDiamond));
            Assert.False(share.TodayShared);

            // The same day again: the picture is written, nothing is paid.
            MyGameEntry.Event.Raise(null, RequestShareGameEventArgs.Create(null));
            game.StepSeconds(1.5);
            game.StepUntil(() => !share.IsSharing, 5, "the second share");
            RealGame.CloseRewards(game);
            // The expected sums are the same as after the first share, so a second payment would
            // show up here.
            Assert.Equal((gold0 + gold, diamond0 + diamond), (data.CurrentGold, data.CurrentDiamond));

            // A day paid in an older save's form (the machine's short date) is still paid.
            share.MyShare.LastShareDate = data.CurrentDateTime!.Value.ToString("d", System.Globalization.CultureInfo.CurrentCulture);
            // The date comes from the game's clock and only its format from the machine, so it
            // means the same day and payment must stay closed.
            Assert.False(share.TodayShared);
        }
        finally
        {
            GameTips.ShowTip = showTip;
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_screenshot_goes_to_the_upload_once_written_and_one_that_cannot_be_written_is_told_as_failed()
    {
        var folder = Directory.CreateTempSubdirectory("quellmarch-screenshot").FullName;
        var tips = new List<string>();
        var showTip = GameTips.ShowTip;
        GameTips.ShowTip = tips.Add;
        try
        {
            using var game = RealGame.Enter(folder);
            var uploads = new List<string?>();
            // Listens to the upload request itself, so the test sees each path handed over and the
            // moment at which the file must already exist.
            MyGameEntry.Event!.Subscribe(RequestUploadScreenShotEventArgs.EventId, (_, e) => uploads.Add(((RequestUploadScreenShotEventArgs)e).FilePath));
            var fb = MyGameEntry.MyFB!;
            // Runs one screenshot to its end, whether it succeeds or fails, and leaves the result
            // in uploads and tips.
            void Shoot()
            {
                var routine = fb.StartRoutine(fb.ExcuteScreenShot());
                game.StepUntil(() => !routine.IsRunning, 5, "the screenshot");
            }

            Shoot();
            var written = Assert.Single(uploads);
            Assert.NotNull(Picture.Decode(File.ReadAllBytes(written!)));
            Assert.StartsWith(Path.GetFullPath(Path.Combine(folder, "ShareScreenShot")), written, StringComparison.Ordinal);
            // No file with the temporary ending may remain beside the finished picture.
            Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(written)!, "*.writing"));
            // The upload runs on after the routine has ended, so its outcome is awaited before the
            // absence of a failure tip means anything.
            game.StepUntil(() => !MyGameEntry.MyOSS!.IsUploadScreenShot, 5, "the upload");
            Assert.DoesNotContain(GameText.Raw("UploadScreenShotFail"), tips);

            // A file where the screenshot folder should be: the write fails, nothing is uploaded, the player is told.
            Directory.Delete(Path.Combine(folder, "ShareScreenShot"), true);
            // A plain file now holds the folder's name, so the folder cannot be created and no
            // picture can be written into it.
            File.WriteAllText(Path.Combine(folder, "ShareScreenShot"), "");
            Shoot();
            // Still the one entry from the first screenshot, so the failed one asked for no
            // upload.
            Assert.Single(uploads);
            Assert.Contains(GameText.Raw("UploadScreenShotFail"), tips);
        }
        finally
        {
            GameTips.ShowTip = showTip;
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_badge_covers_the_capture_from_its_bottom_left_pixel()
    {
        // Fills all four channels of each pixel with the same value: a 4 by 3 picture takes 48
        // bytes.
        static Picture Plain(int w, int h, byte v) => new(w, h, Enumerable.Repeat(v, w * h * 4).ToArray());
        // As fractions of 255 the capture is about 0.04 and the badge about 0.78, so a limit of
        // 0.5 tells them apart.
        var merged = ShareComponent.MergeTexture(Plain(4, 3, 10), Plain(2, 1, 200));
        Assert.Equal((4, 3), (merged.Width, merged.Height));
        // Rows counted up from the bottom: the badge covers the first two pixels of the bottom row only.
        var rows = Enumerable.Range(0, 3).Select(y => Enumerable.Range(0, 4).Select(x => merged.GetPixel(x, y).R > 0.5f).ToArray()).ToArray();
        Assert.Equal([true, true, false, false], rows[0]);
        Assert.Equal([false, false, false, false], rows[1]);
        Assert.Equal([false, false, false, false], rows[2]);
    }
}
