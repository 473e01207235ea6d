namespace Game;

/// <summary>The game's colours: cosy pastels for rooms, saturated accents for new things, a calm dark for text.</summary>
public static class Palette
{
    public static readonly Color WallMint = Color.FromHex("#E8F1F2");
    public static readonly Color FloorOak = Color.FromHex("#C89F7A");
    public static readonly Color Coral = Color.FromHex("#FF8A65");
    public static readonly Color Sky = Color.FromHex("#4FC3F7");
    public static readonly Color Leaf = Color.FromHex("#81C784");
    public static readonly Color Sun = Color.FromHex("#FFD54F");
    public static readonly Color Lilac = Color.FromHex("#BA68C8");
    public static readonly Color Pink = Color.FromHex("#F06292");
    public static readonly Color Panel = Color.FromHex("#FFFFFF").WithAlpha(0.92f);

    /// <summary>The panels the player works in (the look picker, the dialogue, the section bar): they hide the scene.</summary>
    public static readonly Color Sheet = Color.FromHex("#FFFFFF");
    public static readonly Color ButtonPrimary = Color.FromHex("#FF8A65");
    public static readonly Color ButtonSecondary = Color.FromHex("#4FC3F7");
    public static readonly Color ButtonDisabled = Color.FromHex("#B0BEC5");
    public static readonly Color Gem = Color.FromHex("#29B6F6");
    public static readonly Color Star = Color.FromHex("#FFCA28");
    public static readonly Color Ticket = Color.FromHex("#AB47BC");
    public static readonly Color Text = Color.FromHex("#37474F");
    public static readonly Color Old = Color.FromHex("#9E9A94");
    public static readonly Color OldDark = Color.FromHex("#6F6A64");
}
