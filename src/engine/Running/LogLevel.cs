/*
 * Grades each log entry; LogEntry prints the member's name, so renaming changes log text.
 */
namespace Nuvaro.Engine.Running;

public enum LogLevel
{
    Message,
    Warning,
    Error,
}
