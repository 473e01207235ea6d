namespace Game;

/// <summary>Three whole numbers along x, y and z.</summary>
public readonly record struct Vector3Int(int x, int y, int z);
