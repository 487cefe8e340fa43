namespace Game.Engine.Platform;

/// <summary>The process's log: the console and, once one is named, a file. Safe on any thread.</summary>
public static class Log
{
    private static readonly Lock Gate = new();
    private static StreamWriter? file;

    public static event Action<LogLevel, string>? Written;

    /// <summary>Also writes to <paramref name="path"/> from now on, in place of what an earlier run left there.</summary>
    public static void CopyTo(string path)
    {
        lock (Gate)
        {
            file?.Dispose();
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
            file = new StreamWriter(stream) { AutoFlush = true };
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception) => Write(LogLevel.Error, exception.ToString());

    private static void Write(LogLevel level, string message)
    {
        var line = FormattableString.Invariant($"{DateTime.Now:HH:mm:ss.fff} {level.ToString().ToUpperInvariant()} {message}");
        lock (Gate)
        {
            (level == LogLevel.Error ? Console.Error : Console.Out).WriteLine(line);
            try
            {
                file?.WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk must not stop the game; the console still has every line.
                file = null;
            }
        }

        Written?.Invoke(level, message);
    }
}

/// <summary>How much a line of the log matters.</summary>
public enum LogLevel { Info, Warning, Error }
