global using System.Numerics;
global using Platform;
global using Color = Platform.Color;
