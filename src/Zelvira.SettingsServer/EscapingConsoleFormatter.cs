using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Logging.Console;

namespace Zelvira.SettingsServer;

/// <summary>
/// Hands each log entry to the framework's formatter the operator chose (simple, systemd or json)
/// with every piece of text in it escaped first — message, category, fields, scopes and exception —
/// whoever logged it: the framework's own lines can hold request paths and headers, and ours hold
/// file names and error messages.
/// </summary>
internal sealed class EscapingConsoleFormatter : ConsoleFormatter
{
    public const string FormatterName = "zelvira-escaped";

    private readonly Lazy<ConsoleFormatter> _inner;

    /// <param name="inner">The formatter that writes the escaped entry; looked up on first use, as it lives in the same container.</param>
    public EscapingConsoleFormatter(Func<ConsoleFormatter> inner)
        : base(FormatterName)
    {
        _inner = new Lazy<ConsoleFormatter>(inner);
    }

    public override void Write<TState>(in LogEntry<TState> logEntry, IExternalScopeProvider? scopeProvider, TextWriter textWriter)
    {
        var message = logEntry.Formatter(logEntry.State, logEntry.Exception);
        if (string.IsNullOrEmpty(message) && logEntry.Exception is null)
        {
            return;
        }

        var escaped = LogText.Escape(message ?? "");
        var category = LogText.Escape(logEntry.Category);
        var exception = logEntry.Exception is null ? null : new EscapedException(logEntry.Exception);
        var scopes = scopeProvider is null ? null : new EscapedScopes(scopeProvider);
        if (logEntry.State is IReadOnlyCollection<KeyValuePair<string, object?>> fields)
        {
            var state = new EscapedFields(fields, escaped);
            _inner.Value.Write(new LogEntry<EscapedFields>(logEntry.LogLevel, category, logEntry.EventId, state, exception, static (s, _) => s.ToString()), scopes, textWriter);
        }
        else
        {
            _inner.Value.Write(new LogEntry<string>(logEntry.LogLevel, category, logEntry.EventId, escaped, exception, static (s, _) => s), scopes, textWriter);
        }
    }

    /// <summary>A structured entry's fields with their text escaped; numbers and truth values stay as they are.</summary>
    private sealed class EscapedFields(IReadOnlyCollection<KeyValuePair<string, object?>> fields, string message)
        : List<KeyValuePair<string, object?>>(fields.Select(f => new KeyValuePair<string, object?>(LogText.Escape(f.Key), Escaped(f.Value))))
    {
        public override string ToString() => message;

        private static object? Escaped(object? value) => value switch
        {
            null or bool or int or long or short or byte or uint or ulong or ushort or sbyte or double or float or decimal => value,
            _ => LogText.Escape(value.ToString() ?? ""),
        };
    }

    /// <summary>The scopes of an entry, escaped the same way, for an operator who turns scopes on.</summary>
    private sealed class EscapedScopes(IExternalScopeProvider scopes) : IExternalScopeProvider
    {
        public void ForEachScope<TState>(Action<object?, TState> callback, TState state) =>
            scopes.ForEachScope((scope, s) => callback(Escaped(scope), s), state);

        public IDisposable Push(object? state) => scopes.Push(state);

        private static object? Escaped(object? scope) => scope switch
        {
            null => null,
            IReadOnlyCollection<KeyValuePair<string, object?>> fields => new EscapedFields(fields, LogText.Escape(scope.ToString() ?? "")),
            _ => LogText.Escape(scope.ToString() ?? ""),
        };
    }

    /// <summary>Formatters write an exception by its <see cref="Exception.ToString"/>: the stack and messages, escaped onto one line.</summary>
    private sealed class EscapedException(Exception original) : Exception(LogText.Escape(original.Message))
    {
        public override string ToString() => LogText.Escape(original.ToString());
    }
}
