namespace Game;

/// <summary>
/// The tutorial layout: six goods placed by hand, a pointing hand that follows each in turn and a caption per step.
/// It stays inactive until the level handler starts the tutorial.
/// </summary>
public static class MatchTutorial
{
    public static void Build(LevelHandlerKest level, MatchContent content, IReadOnlyDictionary<string, Template> templates, Transform canvas)
    {
        var layout = SceneKit.Empty("Tutorial Level");
        var steps = content.Tutorial;
        var items = new GameObject[steps.Count];
        var hands = new GameObject[steps.Count];
        var captions = new GameObject[steps.Count];
        for (var i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            items[i] = templates[step.Kind].Clone(step.At, Quaternion.CreateFromYawPitchRoll(0.4f * i, 0, 0), layout.Transform);
            hands[i] = Hand(canvas, items[i].GetComponent<GoodsObjectDragKest>());
            captions[i] = Caption(canvas, step.Caption);
        }
        layout.SetActive(false);
        level.TutorialLevel = layout;
        level.TutoriaItems = items;
        level.TutorialHand = hands;
        level.TutorialInstruction = captions;
    }

    private static GameObject Hand(Transform canvas, GoodsObjectDragKest? goods)
    {
        var hand = UiKit.Image("Tutorial Hand", canvas, Vector2.Zero, Vector2.Zero, new Vector2(170, 170), Icons.Hand);
        var pointer = hand.GameObject.AddComponent<HandPointer>();
        pointer.Goods = goods;
        hand.GameObject.SetActive(false);
        return hand.GameObject;
    }

    private static GameObject Caption(Transform canvas, string text)
    {
        // Between the tray and the power-ups, so it never covers the goods it asks the player to tap.
        var panel = UiKit.Panel("Tutorial Caption", canvas, new Vector2(0.5f, 0f), new Vector2(0, MatchHud.BottomMargin + 225), new Vector2(960, 130));
        panel.OutlineWidth = 4f;
        panel.OutlineColor = Palette.Coral;
        var label = UiKit.Text("Text", panel.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(920, 120), text, 42f);
        label.Bold = true;
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
