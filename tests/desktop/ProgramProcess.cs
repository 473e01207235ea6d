using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>The desktop program built beside the tests, run as its own process with a data folder.</summary>
internal static class ProgramProcess
{
    private static string Program => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Desktop.exe" : "Desktop");

    /// <summary>Starts the program with its output read and dropped (for runs the caller ends itself).</summary>
    public static Process Launch(string dir, params string[] args)
    {
        var process = Process.Start(Command(dir, args))!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Runs the program to its end.</summary>
    public static (int Code, string Output, string Error) Run(string dir, params string[] args)
    {
        using var process = Process.Start(Command(dir, args))!;
        var error = process.StandardError.ReadToEndAsync();
        var text = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, text, error.Result);
    }

    private static ProcessStartInfo Command(string dir, string[] args)
    {
        var start = new ProcessStartInfo(Program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args.Concat(["--data-dir", dir]))
        {
            start.ArgumentList.Add(a);
        }
        return start;
    }
}
