namespace Game;

/// <summary>The plane a placement is worked out in.</summary>
public enum Planne
{
    XZ = 0,
    XY = 1,
    YZ = 2,
}
