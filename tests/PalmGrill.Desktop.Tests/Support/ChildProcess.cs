/*
 * Runs a child process and collects its standard output and error into one text. Two event
 * handlers fill a shared StringBuilder while Run waits, so access to it is locked. The caller gets
 * a Result even on a timeout and has to check TimedOut or ExitCode itself.
 */
using System.Diagnostics;
using System.Text;

namespace PalmGrill.Desktop.Tests.Support;

/// <summary>Runs a program to its end with a deadline; on the deadline the whole process tree is killed.</summary>
internal static class ChildProcess
{
    /// <summary>
    /// After a timeout ExitCode is fixed at -1 and not read from the process.
    /// </summary>
    public sealed record Result(int ExitCode, bool TimedOut, string Output)
    {
        public override string ToString() => TimedOut ? $"timed out; output:\n{Output}" : $"exit code {ExitCode}; output:\n{Output}";
    }

    public static Result Run(string program, IEnumerable<string> args, TimeSpan timeout, string? workingDir = null)
    {
        var psi = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = workingDir ?? Environment.CurrentDirectory,
        };
        foreach (var a in args) psi.ArgumentList.Add(a);
        var output = new StringBuilder();
        using var p = new Process { StartInfo = psi };
        p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        p.Start();
        // Both pipes are read while the child runs; otherwise a full pipe would block it until the
        // deadline.
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            // Bounded, so a process that will not die cannot hang the tests.
            p.WaitForExit(10_000);
            lock (output) return new Result(-1, true, output.ToString());
        }
        p.WaitForExit(); // drains the redirected streams
        lock (output) return new Result(p.ExitCode, false, output.ToString());
    }
}
