using Platform;

namespace Game.Tests;

/// <summary>A player for whom no ad ever loads or shows plays on: nothing waits for an ad that never comes.</summary>
public class NoAdsTests
{
    [Fact]
    public void WithNoAdFill_TheBuiltInPlayerGoesOnThroughRoomsMatchesAndHubSections()
    {
        using var f = new GameFixture(autoplay: true);
        foreach (var format in Enum.GetValues<AdFormat>())
        {
            f.Host.Engine.Sdk.Simulation[format].FillRate = 0;
            f.Host.Engine.Sdk.Simulation[format].DisplayFailRate = 1;
        }
        f.Load(BuildList.Startup);
        // About 300 s of play, with ads or without.
        var done = f.Host.RunUntil(() => Prefs.GetInt(VELT_Pref.CurrentRoomNumber) >= 8 && Prefs.GetInt(VELT_Pref.CurrentSection) >= 2, 500f);
        Assert.True(done, $"stopped at room {Prefs.GetInt(VELT_Pref.CurrentRoomNumber)}, section {Prefs.GetInt(VELT_Pref.CurrentSection)}, in {SceneInfo.ActiveName}");
    }
}
