using System.Collections;

namespace Game;

/// <summary>How the built-in player goes through the ad test screens: every button in turn, each ad watched to its end.</summary>
public static class AdsAutoplay
{
    /// <summary>Real seconds given to the first loads, counted from the start of the run.</summary>
    public const float LoadWindow = 14f;

    public static void Register(AutoplayBot bot)
    {
        bot.Register(BuildList.AdsTesting, PlayAdsTesting);
        bot.Register(BuildList.GpScene, PlayGameplayScreen);
        bot.Register(BuildList.LuckyWheel, PlayLuckyWheel);
    }

    /// <summary>Folds an open collapsible banner, as a player does when it covers the buttons.</summary>
    public static IEnumerator FoldBanners(AutoplayBot bot)
    {
        // A copy: folding a banner can change the list while this waits for the click.
        foreach (var slot in Engine.Current.Sdk.Views.Slots.ToList())
        {
            if (slot.IsVisible && slot.CollapseButton.Live() is { } fold)
            {
                yield return bot.Click(fold);
            }
        }
    }

    /// <summary>Waits out a full-screen ad and folds the banners, as a player does before a press.</summary>
    private static IEnumerator BeforePress(AutoplayBot bot)
    {
        yield return new WaitWhile(() => Engine.Current.Sdk.FullScreen.IsShowing);
        yield return FoldBanners(bot);
    }

    private static IEnumerator PlayAdsTesting(AutoplayBot bot)
    {
        yield return new WaitUntil(() => Time.RealtimeSinceStartup >= LoadWindow);
        var grid = GameObject.Find(AdsTestingScene.ButtonsName);
        if (grid == null)
        {
            yield break;
        }
        foreach (var button in grid.GetComponentsInChildren<UiButton>())
        {
            yield return BeforePress(bot);
            yield return bot.Click(button);
            yield return AfterPress(bot);
        }
    }

    private static IEnumerator PlayGameplayScreen(AutoplayBot bot)
    {
        foreach (var name in new[] { "Pause", "Resume", "Video", "Home" })
        {
            yield return bot.Wait(1f);
            if (GameObject.Find(name).Live()?.GetComponent<UiButton>().Live() is { } button)
            {
                yield return BeforePress(bot);
                yield return bot.Click(button);
                yield return AfterPress(bot);
            }
        }
    }

    /// <summary>Waits out whatever the press brought up: a full-screen ad runs to its end, the lucky wheel is spun and closed.</summary>
    private static IEnumerator AfterPress(AutoplayBot bot)
    {
        yield return bot.Wait(0.5f);
        yield return new WaitWhile(() => Engine.Current.Sdk.FullScreen.IsShowing);
        if (GameObject.FindObjectOfType<LuckyWheel>().Live() is { } wheel)
        {
            yield return SpinAndClose(bot, wheel);
        }
        yield return bot.Wait(1f);
    }

    /// <summary>The wheel opened on its own: spun and closed like one that came up after an ad.</summary>
    private static IEnumerator PlayLuckyWheel(AutoplayBot bot)
    {
        if (GameObject.FindObjectOfType<LuckyWheel>().Live() is { } wheel)
        {
            yield return BeforePress(bot);
            yield return SpinAndClose(bot, wheel);
        }
    }

    private static IEnumerator SpinAndClose(AutoplayBot bot, LuckyWheel wheel)
    {
        if (wheel.spinButton != null)
        {
            yield return bot.Click(wheel.spinButton);
        }
        yield return new WaitUntil(() => wheel.landedIndex >= 0);
        yield return bot.Wait(1f);
        if (wheel.closeButton != null)
        {
            yield return bot.Click(wheel.closeButton);
        }
    }
}
