using GameCore;

namespace Game.Tests.Save;

public class SaveOwnerTests
{
    [Fact]
    public void Twenty_six_owners_walk_the_periodic_pass_and_a_record_outside_it_still_reaches_the_file_with_the_pass()
    {
        var folder = Directory.CreateTempSubdirectory("qm-owners").FullName;
        try
        {
            using (var h = new SaveHarness(folder))
            {
                Assert.Equal(26, h.Data.SaveCallBackSet.Count);
                // The store account's record has no callback: it is written by the save that closes the pass.
                MyGameEntry.MyTamsel!.MyData!.ProfileData.name = "walked";
                h.Seconds(MyGameEntry.MyDataTable!.GetGameConfigDataRow().SaveLastGameTimeThreshold);
                for (var i = 0; i < 30 && !h.Data.IsPassUnderWay; i++) h.Frame();
                Assert.True(h.Data.IsPassUnderWay);
                for (var i = 0; i < 300 && h.Data.IsPassUnderWay; i++) h.Frame();
                Assert.False(h.Data.IsPassUnderWay);
                h.Frame(3);
                // Taken from the file, not from the store the owners wrote into.
                MyGameEntry.MyDeviceID!.Helper!.Flush();
                var written = new Dictionary<string, string>();
                using (var file = File.OpenRead(h.ArchivePath)) ArchiveFormat.Read(file, written);
                Assert.Contains("\"walked\"", written["TamselData"]);
            }
        }
        finally { Directory.Delete(folder, true); }
    }
}
