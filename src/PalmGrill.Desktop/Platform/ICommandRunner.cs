namespace PalmGrill.Desktop.Platform;

/// <summary>Runs a system command with its arguments as a list (never through a shell) and waits for it.</summary>
public interface ICommandRunner
{
    /// <summary>Whether a program of this name is on the PATH.</summary>
    bool Exists(string program);

    /// <summary>The exit code (-1 when it could not run or took too long) and what it wrote to its error output.</summary>
    (int Exit, string Error) Run(string program, IReadOnlyList<string> arguments);
}
