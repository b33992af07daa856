/*
 * One object acts as both provider and logger for every category, so the category name is dropped
 * and entries of Warning or above reach the delegate as plain text.
 */
using LogLevel = Microsoft.Extensions.Logging.LogLevel;

namespace Corvane.DuelService;

/// <summary>Hands the service's warnings and errors to whoever runs it, such as the game's log.</summary>
internal sealed class ForwardingLogger(Action<string> write) : ILoggerProvider, ILogger
{
    public ILogger CreateLogger(string categoryName) => this;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        // Checked here too, since a caller may log without asking IsEnabled first.
        if (IsEnabled(logLevel))
        {
            // The standard formatter leaves the exception out of its text, so its message is
            // appended; the stack trace and inner exceptions are not passed on.
            write(exception is null ? formatter(state, exception) : $"{formatter(state, exception)}: {exception.Message}");
        }
    }

    public void Dispose()
    {
    }
}
