namespace Game;

/// <summary>Which stage the progress bar is counting.</summary>
public enum GameProgress
{
    TrashWork = 0,
    RemoveItems = 1,
    EditItems = 2,
    Placement = 3,
}
