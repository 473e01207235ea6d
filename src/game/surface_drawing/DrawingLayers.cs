namespace Game;

/// <summary>The physics layer of movable decorations: the only layer a press can take an object from.</summary>
public static class DrawingLayers
{
    public const int Drawable = 20;

    public static int DrawableMask => Physics.LayerMask(Drawable);
}
