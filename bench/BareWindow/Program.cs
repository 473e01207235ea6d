using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// The yardstick for the game's start-up: a bare library window of the game's size and flags, opened, one frame
// cleared and shown, closed. Prints the same "start to first frame" line as the game's --profile, from the moment
// the process started. Usage: dotnet bench/BareWindow/bin/Release/net10.0/BareWindow.dll (under a display)
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow);
Raylib.InitWindow(540, 960, "bare window");
Raylib.BeginDrawing();
Raylib.ClearBackground(new Color(221, 231, 238, 255));
Raylib.EndDrawing();
var ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
Raylib.CloseWindow();
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  start to first frame  {ms:F0} ms"));
