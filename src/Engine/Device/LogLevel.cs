/*
 * Sorts log lines by kind; Log counts warnings and errors.
 */
namespace Engine.Device;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
