/*
 * Looks programs up on the PATH and runs them while the caller waits. A program that cannot start
 * or overruns the limit gives exit code -1 with a reason, so callers check one result instead of
 * catching exceptions.
 */
using System.Diagnostics;

namespace PalmGrill.Desktop.Platform;

/// <summary>Runs short system commands: argument list, no shell, no input, at most a few seconds.</summary>
public sealed class ProcessRunner : ICommandRunner
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(5);

    public bool Exists(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            try
            {
                // Tests only that the file is there; a missing PATH counts as empty and gives
                // false.
                if (File.Exists(Path.Combine(dir, program))) return true;
            }
            catch (ArgumentException) { }
        }
        return false;
    }

    public (int Exit, string Error) Run(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
        };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(start);
            if (p == null) return (-1, "could not start " + program);
            p.StandardInput.Close();
            // Both pipes are read while the process runs: a child that fills an unread pipe would
            // block and then be killed at the limit.
            var error = p.StandardError.ReadToEndAsync();
            var output = p.StandardOutput.ReadToEndAsync();
            if (!p.WaitForExit(Limit))
            {
                try { p.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
                return (-1, program + " took too long");
            }
            // A grandchild may hold the pipes open after the program has exited, so these waits
            // are bounded too; the exit code is then returned with an empty error text.
            output.Wait(Limit);
            return (p.ExitCode, error.Wait(Limit) ? error.Result.Trim() : "");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return (-1, e.Message);
        }
    }
}
