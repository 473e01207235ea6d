/*
 * Overfills the vibration and toast records and checks that the oldest entries are dropped while
 * the newest stay, in order.
 */
using Platform;

namespace Platform.Tests;

public class RecentRecordsTests
{
    [Fact]
    public void TheRecordsKeptForTests_HoldOnlyTheLatestEntries_SoHoursOfPlayDoNotGrowThem()
    {
        using var host = new HeadlessHost();
        var services = host.Engine.Services;
        // Counting from 1 makes each value its own position: with 500 too many, 1 to 500 fall out
        // and 501 comes first.
        for (var i = 1; i <= RecentRecords.Capacity + 500; i++)
        {
            services.Vibrate(i);
            host.Engine.Ui.ShowToast("toast " + i, longDuration: false);
        }
        Assert.Equal(RecentRecords.Capacity, services.Vibrations.Count);
        Assert.Equal((501, RecentRecords.Capacity + 500), (services.Vibrations[0], services.Vibrations[^1]));
        Assert.Equal(RecentRecords.Capacity, host.Engine.Ui.ToastHistory.Count);
        Assert.Equal("toast " + (RecentRecords.Capacity + 500), host.Engine.Ui.ToastHistory[^1]);
    }
}
