namespace Game;

/// <summary>The makeover's stage: what the player is doing in the room right now.</summary>
public enum GameState
{
    TrashWork = 0,
    RemoveItems = 1,
    EditItems = 2,
    isEditing = 3,
    BoxOpenning = 4,
    StartPlacemest = 5,
    Complete = 6,
}
