namespace Game;

/// <summary>The ad test screen: a button for every ad operation, in two columns under a title.</summary>
public static class AdsTestingScene
{
    /// <summary>The object that holds the test buttons, in the order they are pressed.</summary>
    public const string ButtonsName = "Buttons";

    public static void Build()
    {
        SceneLayouts.Current[BuildList.AdsTesting].Build();
        var tester = new GameObject("Ads Testing").AddComponent<AdsTesting>();
        var canvas = UiKit.Canvas();
        var root = canvas.Transform;
        UiKit.Overlay("Backdrop", root, 0f).Color = Palette.WallMint;
        UiKit.Text("Title", root, new Vector2(0.5f, 1f), new Vector2(0, -250), new Vector2(1000, 110), "Ad tests", 90f);
        (string Caption, Action Press)[] buttons =
        [
            ("Main menu inter", tester.ShowMainMenuInter),
            ("Gameplay inter", tester.ShowGamePlayInter),
            ("Rewarded", tester.ShowMainMenuReward),
            ("Game with ad", tester.ShowGameWithAd),
            ("Debugger", tester.ShowDebugger),
            ("Banner", tester.showbanner),
            ("Banner (max)", tester.Gpshowbannermax),
            ("App open", tester.showappopen),
            ("Big banner", tester.showbigbanner),
            ("Hide banners", tester.destrorybanner),
            ("Print switches", tester.showlangfu),
            ("Next scene", tester.nextscene),
        ];
        // Hung under the title, so a low window, whose canvas is shorter, brings it no closer to the title.
        var grid = UiKit.Rect(ButtonsName, root, new Vector2(0.5f, 1f), new Vector2(0, -410), new Vector2(1000, 990)).Transform;
        for (var i = 0; i < buttons.Length; i++)
        {
            var x = i % 2 == 0 ? -250f : 250f;
            var y = -i / 2 * 170f;
            var color = i == buttons.Length - 1 ? Palette.Leaf : i % 2 == 0 ? Palette.ButtonPrimary : Palette.ButtonSecondary;
            UiKit.Button(buttons[i].Caption, grid, new Vector2(0.5f, 1f), new Vector2(x, y), new Vector2(460, 140), buttons[i].Caption, buttons[i].Press, color: color);
        }
    }
}
