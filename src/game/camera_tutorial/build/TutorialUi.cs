namespace Game;

/// <summary>The first run's interface: the speech bubble with the speaker's name and next button, the hints.</summary>
public static class TutorialUi
{
    /// <summary>The parts of the dialogue panel a dialogue system drives.</summary>
    public sealed record DialoguePanel(GameObject Panel, UiText Line, UiText Speaker, UiButton Next);

    /// <summary>A speech bubble along the top of the screen: a name tag, the line and a next button.</summary>
    public static DialoguePanel Dialogue(Transform canvas, string speaker)
    {
        // The top of the screen, because banners and their opened views take the bottom from start-up on.
        var root = UiKit.Rect("DialoguePanel", canvas, new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(1000, 470));
        var bubble = UiKit.Panel("Bubble", root.Transform, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1000, 400), Palette.Sheet);
        bubble.CornerRadius = 64f;
        bubble.OutlineWidth = 6f;
        bubble.OutlineColor = Palette.Coral.WithAlpha(0.8f);
        bubble.BlocksPointer = true;
        var line = UiKit.Text("Line", bubble.Transform, new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(880, 210), "", 54f);
        var tag = UiKit.Panel("NameTag", root.Transform, new Vector2(0f, 1f), new Vector2(50, 0), new Vector2(300, 100), Palette.Coral);
        tag.CornerRadius = 50f;
        UiKit.Image("Heart", tag.Transform, new Vector2(0f, 0.5f), new Vector2(22, 0), new Vector2(56, 56), Icons.Heart);
        var name = UiKit.Text("Name", tag.Transform, new Vector2(0.5f, 0.5f), new Vector2(26, 0), new Vector2(220, 90), speaker, 52f, Color.White);
        name.Outline = true;
        var next = UiKit.Button("Next", bubble.Transform, new Vector2(1f, 0f), new Vector2(-44, 40), new Vector2(300, 120), "Next", null, Icons.Next);
        return new DialoguePanel(root.GameObject, line, name, next);
    }

    /// <summary>A pulsing hand that points at a button of the makeover's display; hidden until the tutorial shows it.</summary>
    public static GameObject Hand(string name, Transform canvas, Func<GameObject?> button)
    {
        var hand = UiKit.Image(name, canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(170, 170), Icons.Hand);
        hand.GameObject.AddComponent<HintPulse>();
        hand.GameObject.AddComponent<PointAtButton>().button = button;
        hand.GameObject.SetActive(false);
        return hand.GameObject;
    }

    /// <summary>The dimmed background behind a hint: it keeps presses off the room while the hint shows.</summary>
    public static GameObject Dim(Transform canvas)
    {
        var dim = UiKit.Overlay("TutorialBG", canvas, 0.5f);
        dim.GameObject.SetActive(false);
        return dim.GameObject;
    }

    /// <summary>The removal hint along the bottom: it goes with the player's first tap on the room or once removing is over.</summary>
    public static GameObject Hint(string name, Transform canvas, string text)
    {
        // Along the bottom, over the near floor: at the top it would hide the padlocks of the sections behind.
        var panel = UiKit.Panel(name, canvas, new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(900, 150));
        panel.CornerRadius = 60f;
        UiKit.Image("Hand", panel.Transform, new Vector2(0f, 0.5f), new Vector2(30, 0), new Vector2(110, 110), Icons.Hand);
        UiKit.Text("Text", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(60, 0), new Vector2(700, 130), text, 46f);
        panel.GameObject.AddComponent<HintPulse>().scale = 1.03f;
        panel.GameObject.AddComponent<RemovalHint>();
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>The star demonstration: what stars are for, closed with its own button.</summary>
    public static GameObject StarDemo(Transform canvas)
    {
        var root = UiKit.Overlay("StarDemo", canvas, 0.55f);
        // Solid, so the padlocks and markers of the hub behind do not show through the card.
        var card = UiKit.Panel("Card", root.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860, 760), Palette.Sheet);
        card.CornerRadius = 70f;
        var star = UiKit.Image("Star", card.Transform, new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(230, 230), Icons.Star, Palette.Star);
        star.GameObject.AddComponent<HintPulse>().scale = 1.12f;
        UiKit.Text("Title", card.Transform, new Vector2(0.5f, 1f), new Vector2(0, -310), new Vector2(760, 90), "Stars unlock makeovers!", 60f);
        UiKit.Text("Body", card.Transform, new Vector2(0.5f, 1f), new Vector2(0, -410), new Vector2(740, 150), "Every piece you restyle costs 3 stars. Finish rooms and matches to earn more.", 44f);
        UiKit.Button("GotIt", card.Transform, new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(420, 140), "Got it!", () => root.GameObject.SetActive(false), Icons.Check);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }
}
