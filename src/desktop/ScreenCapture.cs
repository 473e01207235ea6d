using System.Globalization;
using Platform;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Pictures of the window: the F12 ones into the data folder, named to the millisecond, and the --screenshot one.
/// The library takes its own picture on F12 as well, which cannot be switched off; that copy is removed.
/// </summary>
internal sealed class ScreenCapture
{
    private readonly Engine engine;
    private readonly string dataDir;
    private int libraryShots;

    public ScreenCapture(Engine engine, string dataDir)
    {
        this.engine = engine;
        this.dataDir = dataDir;
    }

    /// <summary>The F12 picture of this frame, announced with a toast.</summary>
    public void SaveKeyShot() =>
        Save(Path.Combine(dataDir, $"screenshot-{DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}.png"), announce: true);

    /// <summary>Saves what has been drawn so far this frame as PNG.</summary>
    public bool Save(string path, bool announce)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            if (Raylib.ExportImage(image, path))
            {
                engine.Log.Info($"Screenshot saved: {path}");
                if (announce)
                {
                    engine.Ui.ShowToast("Screenshot saved", false);
                }
                return true;
            }
            engine.Log.Error($"Screenshot could not be written: {path}");
            return false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            engine.Log.Error($"Screenshot could not be written: {path} ({ex.Message})");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Removes the duplicate the library wrote on F12 beside ours (it numbers them from 000 each run).</summary>
    public void DropLibraryCopy()
    {
        try
        {
            File.Delete(Path.Combine(dataDir, $"screenshot{libraryShots++:000}.png"));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            engine.Log.Warning($"The library's own screenshot could not be removed ({ex.Message})");
        }
    }
}
