namespace Platform;

/// <summary>Which log lines also go to the console.</summary>
public enum LogEcho
{
    /// <summary>None: the lines go only to the log file.</summary>
    None,

    /// <summary>The run's first line, warnings and errors (errors and warnings to the error stream).</summary>
    Important,

    /// <summary>Every line.</summary>
    All,
}
