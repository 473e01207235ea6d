namespace Platform;

/// <summary>The log of the running engine, for game code. An interpolated line builds no string unless it is kept or echoed.</summary>
public static class Log
{
    public static void Info(string text) => Engine.Current.Log.Info(text);

    public static void Info(ref LogLine line) => Engine.Current.Log.Info(ref line);

    public static void Warning(string text) => Engine.Current.Log.Warning(text);

    public static void Warning(ref LogLine line) => Engine.Current.Log.Warning(ref line);

    public static void Error(string text) => Engine.Current.Log.Error(text);

    public static void Error(ref LogLine line) => Engine.Current.Log.Error(ref line);
}
